using System.Numerics;

namespace Gubbo.TestSupport;

/// <summary>A voice that started, as a test sees it.</summary>
public readonly record struct AudioPlayRecord(string Clip, long Frame, string Object, Vector3 Position, bool OneShot);
