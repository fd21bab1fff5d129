using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gubbo.Engine.Physics;

/// <summary>4 Vector3 values held inline in a <see cref="WorldShape"/>.</summary>
[InlineArray(4)]
internal struct Vector3Buffer4
{
    private Vector3 _first;
}
