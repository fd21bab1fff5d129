using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gubbo.Engine.Physics;

/// <summary>6 Vector2 values held inline in a <see cref="WorldShape"/>.</summary>
[InlineArray(6)]
internal struct Vector2Buffer6
{
    private Vector2 _first;
}
