using System.Numerics;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;
using Gubbo.Game.Meta;
using Gubbo.Game.Run;
using static Gubbo.Game.Scenes.Rigs.UiBuilder;

namespace Gubbo.Game.Scenes.Rigs;

/// <summary>The two-line reminder of the controls shown until the tutorial is done, on a plate at the foot of a panel.</summary>
internal static class ControlsHintRig
{
    public const string HintName = "ControlsHint";
    public const string English = "Drag to steer · Swipe up to jump\nKeys: A/D or arrows · Space jumps";
    public const string Spanish = "Arrastra para girar · Desliza arriba para saltar\nTeclas: A/D o flechas · Espacio salta";

    public static ControlsHint Build(Scene scene, Transform panel, float bottom, float showSeconds)
    {
        var plate = Picture(scene, HintName, panel, UiBuilder.Bottom, new Vector2(0, bottom), new Vector2(1000, 130), UiBuilder.Panel, "RoundedPanel");
        plate.RaycastTarget = false;
        var text = Label(scene, "Label", plate.Transform, Centre, Vector2.Zero, new Vector2(960, 120), "", 38, TextAnchor.MiddleCenter, bold: true);
        var texts = new LocalisedTexts();
        texts.Add(text, English, Spanish);
        texts.ApplyTo(plate.SceneObject.AddComponent<LenguageUpdate>());
        var hint = plate.SceneObject.AddComponent<ControlsHint>();
        hint.showSeconds = showSeconds;
        return hint;
    }
}
