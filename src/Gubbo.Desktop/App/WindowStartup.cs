using Gubbo.Desktop.Rendering;
using Gubbo.Desktop.Ui;

namespace Gubbo.Desktop.App;

/// <summary>
/// The start-up work that needs no window, begun on workers before it opens: the window waits for each piece only
/// where it needs it, so that they all run while raylib opens the window and software GL starts.
/// </summary>
/// <param name="Fonts">the fonts read and rasterised (<see cref="FontSet.Rasterise"/>); uploaded once the window is open</param>
/// <param name="Icon">the window icon's pixels (<see cref="WindowIcon.PaintAhead"/>)</param>
/// <param name="FirstScene">
/// the first scene built, its first frame stepped and the scene filed for the renderer; nothing else touches the
/// engine until it is done, and from then on only the window's thread does, but for the worker that makes each
/// later scene while the window draws the curtain (<see cref="SceneChange"/>)
/// </param>
public sealed record WindowStartup(Task<(FontAtlas? Regular, FontAtlas? Bold)> Fonts, Task<byte[]> Icon, Task<SceneFiling> FirstScene);
