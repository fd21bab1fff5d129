using System.Numerics;

namespace Gubbo.Engine.Physics;

/// <summary>Two colliders in touch during one step; <see cref="A"/> is the side with the body that found it.</summary>
internal readonly record struct ContactPair(Collider? A, Collider? B, long Key, bool Trigger, Vector3 Point, Vector3 Normal);
