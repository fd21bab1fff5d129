using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Rendering;

/// <summary>
/// Judges, once a frame, whether the active camera sees the renderers of objects that have a behaviour overriding
/// OnBecameVisible or OnBecameInvisible, and calls those behaviours when the answer changes. Only such listening
/// behaviours are visited (they are listed under this type's registry while enabled), so a planet of thousands of
/// tiles costs nothing here. Changes are gathered first and delivered afterwards, since a callback may switch
/// objects off or destroy them.
/// </summary>
internal sealed class VisibilityPass
{
    private readonly List<Component> _listeners = new();
    private readonly List<MeshRenderer> _changed = new();

    public void Run(Scene scene, float aspect)
    {
        var camera = scene.ActiveCamera;
        var frustum = camera != null ? ViewFrustum.Of(camera, aspect) : default;
        _listeners.Clear();
        _listeners.AddRange(scene.Lifecycle.Registry(typeof(VisibilityPass)));
        foreach (var listener in _listeners) Judge(listener.SceneObject, camera != null, frustum);
        _listeners.Clear();

        foreach (var renderer in _changed) Deliver(scene, renderer);
        _changed.Clear();
    }

    private void Judge(SceneObject obj, bool haveCamera, in ViewFrustum frustum)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer renderer || renderer.IsDestroyed) continue;
            bool seen = haveCamera && renderer.IsActiveAndEnabled && Sees(frustum, renderer);
            if (seen == renderer.IsVisible) continue;
            renderer.IsVisible = seen;
            _changed.Add(renderer);
        }
    }

    private static bool Sees(in ViewFrustum frustum, MeshRenderer renderer)
    {
        var (min, max) = renderer.WorldBounds();
        return frustum.Intersects(min, max);
    }

    private static void Deliver(Scene scene, MeshRenderer renderer)
    {
        if (renderer.IsDestroyed) return;
        var components = renderer.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (renderer.IsVisible) scene.Engine.Guard(b, "OnBecameVisible", static x => ((Behaviour)x).OnBecameVisible());
            else scene.Engine.Guard(b, "OnBecameInvisible", static x => ((Behaviour)x).OnBecameInvisible());
        }
    }
}
