namespace Gubbo.Engine.Input;

/// <summary>
/// This frame's focus commands from keys and pads, in the order they came. The front end or a test stages
/// them; the engine latches them with the touches and the widgets act on them in the same frame.
/// </summary>
public sealed class NavigationInput
{
    private readonly List<NavigationCommand> _staged = new();
    private readonly List<NavigationCommand> _current = new();

    public IReadOnlyList<NavigationCommand> Commands => _current;

    public void Stage(NavigationCommand command) => _staged.Add(command);

    internal void Latch()
    {
        _current.Clear();
        _current.AddRange(_staged);
        _staged.Clear();
    }
}
