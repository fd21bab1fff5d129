using System.Numerics;
using Gubbo.Engine.Physics;
using Gubbo.Engine.Rendering;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Game.Player;

/// <summary>
/// Fades the rocks, structures and props that stand between the camera and the hero, so the hero and the way
/// ahead stay in view; they stay where they are and keep their colliders. A faded object draws with a see-through
/// copy of its material (one copy per material, made once) until it has been clear of the line of sight for
/// <see cref="HoldSeconds"/>. Each frame costs one box sweep and allocates nothing once the copies exist.
/// </summary>
public sealed class SeeThroughScenery : Behaviour
{
    public const float FadedAlpha = 0.3f;
    public const float HoldSeconds = 0.25f;
    /// <summary>Half the width and height of the swept box: about the hero's size, so a rock that hides half of it counts.</summary>
    public static readonly Vector3 HalfExtents = new(0.45f, 0.45f, 0.05f);
    /// <summary>The point of the hero the camera must see: the middle of its body.</summary>
    public static readonly Vector3 Aim = new(0, 0.45f, 0);

    [Wired] public Transform hero = null!;

    private readonly List<RaycastHit> _hits = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly Dictionary<SceneObject, Fade> _fades = new();
    private readonly List<Fade> _faded = new();
    private readonly Dictionary<Material, Material> _seeThrough = new();

    /// <summary>How many scenery objects are see-through now.</summary>
    public int FadedCount => _faded.Count;

    public bool IsFaded(SceneObject scenery) => _fades.TryGetValue(scenery, out var f) && f.On;

    protected override void LateUpdate()
    {
        var from = Transform.Position;
        var to = hero.Position + Aim;
        var line = to - from;
        float length = line.Length();
        float now = Time.RealtimeSinceStartup;
        if (length > 0.8f)
        {
            _hits.Clear();
            var direction = line / length;
            // Stop short of the hero so its own collider, and what it stands against, are not in the sweep.
            Engine.Physics.BoxCastAll(from, HalfExtents, direction, Rotations.LookRotation(direction), length - 0.7f, PhysicsWorld.DefaultRaycastLayers, _hits);
            for (int i = 0; i < _hits.Count; i++)
                if (SceneryOf(_hits[i].SceneObject) is { } scenery) FadeNow(scenery, now);
        }
        for (int i = _faded.Count - 1; i >= 0; i--)
        {
            var fade = _faded[i];
            if (now - fade.LastSeen < HoldSeconds && !fade.Owner.IsDestroyed) continue;
            Restore(fade);
            _faded.RemoveAt(i);
        }
    }

    protected override void OnDisable()
    {
        foreach (var fade in _faded) Restore(fade);
        _faded.Clear();
    }

    // Rocks and structures carry their look on the object the hero runs into; the lunar base's solid parts hang
    // under the object that carries its one big look.
    private static SceneObject? SceneryOf(SceneObject hit)
    {
        if (hit.Tag is not (Tags.Formation or Tags.Obstacle)) return null;
        if (hit.GetComponent<MeshRenderer>() != null) return hit;
        var parent = hit.Transform.Parent?.SceneObject;
        return parent?.GetComponent<MeshRenderer>() != null ? parent : null;
    }

    private void FadeNow(SceneObject scenery, float now)
    {
        if (!_fades.TryGetValue(scenery, out var fade))
        {
            fade = new Fade(scenery);
            _fades.Add(scenery, fade);
        }
        fade.LastSeen = now;
        if (fade.On) return;
        _renderers.Clear();
        scenery.GetComponentsInChildren(_renderers);
        fade.Renderers.Clear();
        fade.Originals.Clear();
        foreach (var r in _renderers)
        {
            fade.Renderers.Add(r);
            fade.Originals.Add(r.SharedMaterial);
            r.SharedMaterial = SeeThrough(r.SharedMaterial);
        }
        fade.On = true;
        _faded.Add(fade);
    }

    private static void Restore(Fade fade)
    {
        for (int i = 0; i < fade.Renderers.Count; i++)
            if (!fade.Renderers[i].IsDestroyed) fade.Renderers[i].SharedMaterial = fade.Originals[i];
        fade.On = false;
    }

    private Material SeeThrough(Material original)
    {
        if (_seeThrough.TryGetValue(original, out var copy)) return copy;
        copy = original.Clone();
        copy.Name = original.Name + " (see-through)";
        copy.Transparent = true;
        copy.Color = copy.Color.WithAlpha(copy.Color.A * FadedAlpha);
        _seeThrough.Add(original, copy);
        return copy;
    }

    private sealed class Fade(SceneObject owner)
    {
        public SceneObject Owner { get; } = owner;
        public List<MeshRenderer> Renderers { get; } = new();
        public List<Material> Originals { get; } = new();
        public float LastSeen;
        public bool On;
    }
}
