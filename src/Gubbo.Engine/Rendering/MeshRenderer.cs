using System.Numerics;
using Gubbo.Engine.SceneGraph;

namespace Gubbo.Engine.Rendering;

/// <summary>
/// Draws a mesh at its object's placement with a material. It tells its scene's <see cref="RendererChanges"/>
/// itself whenever it comes on or goes off, moves, or gets another mesh, material or static mark.
/// </summary>
public sealed class MeshRenderer : Component, ITransformListener
{
    private Material? _own;
    private Mesh? _mesh;
    private Material _shared = DefaultMaterial;

    /// <summary>The last round of <see cref="RendererChanges"/> that listed this renderer.</summary>
    internal int NotedRound;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            if (_mesh == value) return;
            _mesh = value;
            NoteChange();
        }
    }

    /// <summary>The material shared with every other renderer that uses it.</summary>
    public Material SharedMaterial
    {
        get => _shared;
        set
        {
            if (_shared == value) return;
            _shared = value;
            NoteChange();
        }
    }

    /// <summary>This renderer's own copy of the material, made on first use; changing it changes no other renderer.</summary>
    public Material Material
    {
        get
        {
            if (_own == null || _own != SharedMaterial)
            {
                _own = SharedMaterial.Clone();
                SharedMaterial = _own;
            }
            return _own;
        }
        set
        {
            _own = value;
            SharedMaterial = value;
        }
    }

    public bool HasOwnMaterial => _own != null && _own == SharedMaterial;

    public bool CastShadow { get; set; } = true;

    /// <summary>
    /// Whether the active camera saw it at the last visibility pass. Judged only for renderers whose object has a
    /// behaviour listening for visibility changes; false for the others.
    /// </summary>
    public bool IsVisible { get; internal set; }

    protected internal override void OnEnable()
    {
        Transform.AddListener(this);
        Scene.RendererChanges.Note(this);
    }

    protected internal override void OnDisable()
    {
        Transform.RemoveListener(this);
        Scene.RendererChanges.Note(this);
        // A switched-off object is seen by no one; when it comes back, its listeners hear about it afresh.
        if (!SceneObject.ActiveInHierarchy) IsVisible = false;
    }

    void ITransformListener.TransformChanged(Transform transform) => Scene.RendererChanges.Note(this);

    void ITransformListener.StaticMarkChanged(Transform transform) => Scene.RendererChanges.Note(this);

    void ITransformListener.AncestryChanged(Transform transform) { } // the move that comes with it is noted already

    internal override Type? RegistryType => typeof(MeshRenderer);

    private void NoteChange()
    {
        if (LiveEnabled) Scene.RendererChanges.Note(this);
    }

    /// <summary>World-space bounding box of the mesh at the object's current placement.</summary>
    public (Vector3 min, Vector3 max) WorldBounds()
    {
        if (Mesh == null) { var p = Transform.Position; return (p, p); }
        var m = Transform.WorldMatrix;
        Vector3 lo = Mesh.BoundsMin, hi = Mesh.BoundsMax;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }

    public static readonly Material DefaultMaterial = new("Default", Color.White);
}
