using System.Numerics;
using Gubbo.Engine.Input;

namespace Gubbo.Game.Replays;

/// <summary>One frame's input as the engine latched it, and the buttons the front end clicked by name before it.</summary>
public sealed record ReplayFrame(long Frame, IReadOnlyList<Touch> Touches, Vector2 Pointer, bool Pressed, bool Released, bool Held, IReadOnlyList<string> Clicks);
