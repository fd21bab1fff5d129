using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;
using Gubbo.Engine.UI;

namespace Gubbo.Game.Effects;

/// <summary>
/// A blinking prompt: the image's alpha climbs by 3 a frame from 0 to 255, then falls back, a cycle of 170 frames
/// whatever the frame time (and also while the game is paused).
/// </summary>
public sealed class Transparency : Behaviour
{
    public Image? Target_Image;
    public byte cont;
    public bool direction = true;

    protected override void Update() => change_color();

#pragma warning disable IDE1006 // the scenes know the step by this name
    public void change_color()
#pragma warning restore IDE1006
    {
        if (direction)
        {
            cont += 3;
            if (cont == 255) direction = false;
        }
        else
        {
            cont -= 3;
            if (cont == 0) direction = true;
        }
        if (Target_Image != null) Target_Image.Color = Color.FromBytes(255, 255, 255, cont);
    }
}
