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

    public static ControlsHint Build(Scene scene, Transform panel, float bottom, float showSeconds, LocalisedTexts texts)
    {
        var plate = Picture(scene, HintName, panel, UiBuilder.Bottom, new Vector2(0, bottom), new Vector2(1000, 130), UiBuilder.Panel, "RoundedPanel");
        plate.RaycastTarget = false;
        Label(scene, "Label", plate.Transform, Centre, Vector2.Zero, new Vector2(960, 120), texts, "hint.controls", 38, TextAnchor.MiddleCenter, bold: true);
        var hint = plate.SceneObject.AddComponent<ControlsHint>();
        hint.showSeconds = showSeconds;
        return hint;
    }
}
