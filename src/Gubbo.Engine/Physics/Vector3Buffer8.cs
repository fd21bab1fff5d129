using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gubbo.Engine.Physics;

/// <summary>8 Vector3 values held inline in a <see cref="WorldShape"/>.</summary>
[InlineArray(8)]
internal struct Vector3Buffer8
{
    private Vector3 _first;
}
