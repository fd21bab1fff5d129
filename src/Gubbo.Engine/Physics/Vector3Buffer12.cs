using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gubbo.Engine.Physics;

/// <summary>12 Vector3 values held inline in a <see cref="WorldShape"/>.</summary>
[InlineArray(12)]
internal struct Vector3Buffer12
{
    private Vector3 _first;
}
