using Gubbo.Engine;

namespace Gubbo.Desktop.Soak;

/// <summary>What plays one soak run: called before every frame, it may stage input, click buttons or do nothing.</summary>
public interface IRunDriver
{
    void BeforeFrame(GameEngine engine, int frame);
}
