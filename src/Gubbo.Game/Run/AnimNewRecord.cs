using System.Collections;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.Time;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Run;

/// <summary>Flashes the new-record banner's text <see cref="count"/> times when the banner appears, then hides it.</summary>
public sealed class AnimNewRecord : Behaviour
{
    public Text? texto;
    public int count = 3;
    public Color color1 = Color.White;
    public Color color2 = Color.Yellow;

    protected override void OnEnable() => StartRoutine(Flash(1));

    private IEnumerator Flash(int repeat)
    {
        Log.Write("Init");
        if (texto == null) yield break;
        yield return Blend(color2);
        yield return Wait.Frame;
        yield return Blend(color1);
        yield return Wait.Frame;
        if (repeat < count) StartRoutine(Flash(repeat + 1));
        else SceneObject.SetActive(false);
    }

    // About an eighth of a second each way: the blend factor grows eight times faster than the time.
    private IEnumerator Blend(Color target)
    {
        float t = 0;
        while (!Same(texto!.Color, target))
        {
            Log.Write("YA");
            texto.Color = Color.Lerp(texto.Color, target, MathF.Min(t * 8f, 1f));
            t += Time.DeltaTime;
            yield return Wait.Frame;
        }
    }

    private static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
