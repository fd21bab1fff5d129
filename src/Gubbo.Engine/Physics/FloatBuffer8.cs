using System.Runtime.CompilerServices;

namespace Gubbo.Engine.Physics;

/// <summary>8 float values held inline in a <see cref="WorldShape"/>.</summary>
[InlineArray(8)]
internal struct FloatBuffer8
{
    private float _first;
}
