namespace Gubbo.Desktop.Input;

/// <summary>Presses the front end turns into button clicks: the pause button, and confirm.</summary>
public readonly record struct MappedActions(bool Pause, bool Confirm);
