namespace Gubbo.Desktop.Input;

/// <summary>Presses the front end turns into button clicks: the pause button (a key, the pad's Start, or leaving the window).</summary>
public readonly record struct MappedActions(bool Pause);
