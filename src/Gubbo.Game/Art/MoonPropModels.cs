/*
 * Adds the Moon's props to a MeshBuilder owned by the caller, each modelled around its own origin
 * in the current placement. Parts that tilt together are added inside one placement scope, and
 * nested scopes inherit the outer tilt. The methods do not call one another and share only the
 * colours below. LunarBase is the largest, working from a table of domes that also decides how the
 * tunnels run.
 */
using System.Numerics;
using Gubbo.Engine.Rendering;

namespace Gubbo.Game.Art;

/// <summary>What astronauts left on the Moon: helmets, robot arms, satellites, a flag and a whole base.</summary>
internal static class MoonPropModels
{
    private static readonly Color Suit = Color.FromHex("#F2F2F0");
    private static readonly Color Visor = Color.FromHex("#E8A820");
    private static readonly Color VisorDeep = Color.FromHex("#8A5A10");
    private static readonly Color Steel = Color.FromHex("#8E949E");
    private static readonly Color Dark = Color.FromHex("#3A3F48");
    private static readonly Color Panel = Color.FromHex("#2B4C9B");
    private static readonly Color Gold = Color.FromHex("#D9A52E");
    private static readonly Color Signal = Color.FromHex("#E0452E");

    public static void Helmet(MeshBuilder b)
    {
        // Shell, visor, collar and side box are all added within this scope, so they lean as one
        // piece.
        using (b.At(new Vector3(0, 0.42f, 0), new Vector3(-15f, 0, 10f)))
        {
            b.Ball(Vector3.Zero, new Vector3(0.5f), Suit, true, 0f, 1, Suit * 0.8f);
            // The visor's centre is pushed 0.24 forward and its depth radius is 0.3, so it reaches
            // 0.54 and shows 0.04 in front of the 0.5 shell. The rest of it is buried.
            b.Ball(new Vector3(0, 0.02f, 0.24f), new Vector3(0.36f, 0.3f, 0.3f), Visor, true, 0f, 1, VisorDeep);
            b.Prism(10, 0.38f, 0.42f, -0.5f, -0.36f, Steel, Steel, Dark);
            b.Box(new Vector3(0.42f, 0.05f, 0), new Vector3(0.1f, 0.12f, 0.18f), Signal);
        }
    }

    public static void Arm(MeshBuilder b)
    {
        b.Prism(8, 0.4f, 0.34f, 0f, 0.22f, Dark, Steel, startDegrees: 22.5f, capBottom: false);
        // The joints are named points because the tubes and balls both use them; moving one bends
        // the arm without opening a gap.
        var shoulder = new Vector3(0, 0.35f, 0);
        var elbow = new Vector3(0.15f, 1.25f, 0.35f);
        var wrist = new Vector3(0.75f, 1.1f, 0.7f);
        b.Ball(shoulder, new Vector3(0.2f), Signal);
        b.Tube(shoulder, elbow, 0.13f, 6, Suit);
        b.Ball(elbow, new Vector3(0.16f), Dark);
        b.Tube(elbow, wrist, 0.1f, 6, Suit);
        b.Ball(wrist, new Vector3(0.12f), Dark);
        b.Tube(wrist, wrist + new Vector3(0.2f, -0.3f, 0.05f), 0.04f, 4, Steel);
        b.Tube(wrist, wrist + new Vector3(0.28f, -0.18f, -0.12f), 0.04f, 4, Steel);
    }

    public static void Satellite(MeshBuilder b)
    {
        // Crashed at a tilt, one wing in the dust.
        using (b.At(new Vector3(0, 0.42f, 0), new Vector3(0, 0, 22f)))
        {
            // The body spans -0.3 to 0.3 so that the tilt turns it about its middle, and the dish
            // placed at 0.3 starts on its top face.
            b.Box(new Vector3(0, -0.3f, 0), new Vector3(0.55f, 0.6f, 0.55f), Gold, Gold * 1.1f);
            for (int side = -1; side <= 1; side += 2)
            {
                b.Tube(new Vector3(side * 0.28f, 0, 0), new Vector3(side * 0.55f, 0, 0), 0.03f, 4, Steel);
                b.Box(new Vector3(side * 1.0f, -0.02f, 0), new Vector3(0.85f, 0.04f, 0.5f), Panel, Panel * 1.2f);
            }
            // Nested in the satellite's placement, so the dish gets its own -20 degrees on top of
            // the body's 22 degree tilt.
            using (b.At(new Vector3(0, 0.3f, 0), new Vector3(-20f, 0, 0)))
            {
                b.Prism(8, 0.08f, 0.38f, 0f, 0.2f, Suit, null, capBottom: false);
                b.Tube(new Vector3(0, 0.05f, 0), new Vector3(0, 0.45f, 0), 0.02f, 3, Steel);
            }
        }
    }

    public static void Flag(MeshBuilder b)
    {
        b.Ball(new Vector3(0, 0.02f, 0), new Vector3(0.2f, 0.06f, 0.2f), Color.FromHex("#8A8B92"));
        b.Tube(Vector3.Zero, new Vector3(0, 2.1f, 0), 0.035f, 5, Steel);
        b.Tube(new Vector3(0, 2.05f, 0), new Vector3(0.95f, 2.05f, 0), 0.02f, 3, Steel);
        // A flag that cannot flap: stiffened along the top, rippled in three panels, striped in the game's colours.
        var stripes = new[] { Color.FromHex("#F28A2E"), Color.FromHex("#FFFFFF"), Color.FromHex("#2EC4B6") };
        for (int i = 0; i < 3; i++)
        {
            float x0 = i * 0.32f, x1 = x0 + 0.32f;
            // Depth alternates between 0 and 0.05, and the right edge of one panel equals the left
            // edge of the next: 0 to 0.05, then 0.05 to 0, then 0 to 0.05.
            float z0 = (i % 2) * 0.05f, z1 = ((i + 1) % 2) * 0.05f;
            for (int s = 0; s < 3; s++)
            {
                float y0 = 2.05f - s * 0.2f, y1 = y0 - 0.2f;
                var c = stripes[s];
                b.Quad(new Vector3(x0, y0, z0), new Vector3(x1, y0, z1), new Vector3(x1, y1, z1), new Vector3(x0, y1, z0), c);
                // The same corners in reverse order give a face with the opposite normal, so the
                // cloth shows from both sides. The back is slightly darker to set it apart.
                b.Quad(new Vector3(x0, y0, z0), new Vector3(x0, y1, z0), new Vector3(x1, y1, z1), new Vector3(x1, y0, z1), c * 0.85f);
            }
        }
    }

    /// <summary>
    /// The base spreads over about 40 × 30 units of grid around its anchor: domes, a command module, tunnels,
    /// a landing pad with its lander, an antenna mast and solar fields.
    /// </summary>
    public static void LunarBase(MeshBuilder b)
    {
        var hull = Suit;
        var dome = Color.FromHex("#DCDDE2");
        var pad = Color.FromHex("#55575F");
        // The order of this table matters: tunnels join each dome to the one after it.
        var domes = new (Vector3 at, float r)[]
        {
            (new Vector3(-8f, 0, 3f), 3.6f), (new Vector3(6f, 0, 4f), 3f), (new Vector3(0, 0, -6f), 4.2f),
            (new Vector3(-14f, 0, -5f), 2.4f), (new Vector3(13f, 0, -4f), 2.6f),
        };
        foreach (var (at, r) in domes)
            using (b.At(at))
            {
                b.Prism(12, r + 0.25f, r + 0.1f, -0.05f, 0.6f, Steel, Steel);
                // The dome is raised by 0.6 to stand on top of its steel footing.
                using (b.At(new Vector3(0, 0.6f, 0))) b.Dome(r, r * 0.75f, 12, 4, dome, Color.Lerp(dome, Steel, 0.5f));
                // The dome's crown is 0.75 r above its footing and the beacon starts at 0.7 r, so
                // its foot is sunk in the roof. For r = 4.2 it starts at 3.54 under a crown at
                // 3.75.
                b.Box(new Vector3(0, 0.6f + r * 0.7f, 0), new Vector3(0.6f, 0.3f, 0.6f), Signal);
                b.Box(new Vector3(0, 0.55f, r * 0.95f), new Vector3(1.1f, 1.2f, 0.8f), hull, Steel);
            }
        for (int i = 0; i < domes.Length; i++)
        {
            var from = domes[i].at + new Vector3(0, 0.8f, 0);
            // The remainder joins the last dome to the first, so five domes get five tunnels in a
            // closed loop. The ends lie at the dome centres and are hidden inside them.
            var to = domes[(i + 1) % domes.Length].at + new Vector3(0, 0.8f, 0);
            b.Tube(from, to, 0.55f, 6, hull);
        }
        b.Box(new Vector3(0, 0, 2f), new Vector3(5f, 2.6f, 3f), hull, Steel);
        b.Box(new Vector3(0, 2.6f, 2f), new Vector3(3f, 1f, 2f), Steel, Dark);
        // The module's front wall is at z = 2 + 1.5 = 3.5, so the window band at 3.52 stands just
        // clear of it.
        b.Box(new Vector3(0, 1.4f, 3.52f), new Vector3(4.2f, 0.6f, 0.05f), Color.FromHex("#8FD3FF"));
        using (b.At(new Vector3(8f, 0, -11f)))
        {
            b.Prism(8, 4f, 4f, -0.05f, 0.12f, pad, Color.FromHex("#6A6C75"), startDegrees: 22.5f, capBottom: false);
            b.Prism(8, 3.2f, 3.2f, 0.12f, 0.15f, Gold, Gold, startDegrees: 22.5f, capBottom: false);
            b.Prism(8, 1.2f, 1.4f, 1.0f, 2.2f, Gold, Suit, Dark, 22.5f);
            for (int i = 0; i < 4; i++)
            {
                var d = Shapes.Corner(i, 4, 45f);
                // The legs run from the lander's lower body out to height 0.15, the top of the
                // gold plate, so a change to the plate's thickness has to be repeated here.
                b.Tube(d * 1.2f + new Vector3(0, 1.2f, 0), d * 2.2f + new Vector3(0, 0.15f, 0), 0.08f, 4, Steel);
            }
            b.Prism(8, 0.8f, 0.5f, 2.2f, 3f, Suit, Dark, startDegrees: 22.5f, capBottom: false);
        }
        var mast = new Vector3(-5f, 0, -12f);
        // The mast thins from 0.18 to 0.08, and the signal ball at 7.1 covers its end.
        b.Tube(mast, mast + new Vector3(0, 7f, 0), 0.18f, 5, Steel, 0.08f);
        using (b.At(mast + new Vector3(0, 6f, 0), new Vector3(-40f, 30f, 0)))
            b.Prism(10, 0.2f, 1.6f, 0f, 0.6f, Suit, null, capBottom: false);
        b.Ball(mast + new Vector3(0, 7.1f, 0), new Vector3(0.2f), Signal);
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 4; col++)
            {
                // The step of 2.4 leaves 0.4 between panels 2 units wide. The columns stand at x =
                // -16, -13.6, -11.2 and -8.8.
                var at = new Vector3(-16f + col * 2.4f, 0, 8f + row * 2.4f);
                b.Tube(at, at + new Vector3(0, 0.8f, 0), 0.06f, 4, Steel);
                // The tilt is applied before the move to the post, so each panel leans about its
                // own mounting point.
                using (b.At(at + new Vector3(0, 0.85f, 0), new Vector3(-25f, 0, 0)))
                    b.Box(Vector3.Zero, new Vector3(2f, 0.05f, 1.6f), Panel, Panel * 1.2f);
            }
    }
}
