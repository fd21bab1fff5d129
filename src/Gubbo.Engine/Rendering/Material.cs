using System.Numerics;

namespace Gubbo.Engine.Rendering;

/// <summary>
/// How a mesh is shaded: a tint multiplied into the vertex colours, named colour and vector properties
/// ("_Color" is the tint), texture tiling and offset, emission, and whether it blends by alpha.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);

    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    private Color _emission = Color.Black;
    private bool _transparent, _unlit;
    private Vector2 _textureScale = Vector2.One, _textureOffset;
    private string? _texture;

    /// <summary>Light the surface gives off by itself (lava, portal pieces); black for none.</summary>
    public Color Emission { get => _emission; set => Change(ref _emission, value); }

    public bool Transparent { get => _transparent; set => Change(ref _transparent, value); }
    public bool Unlit { get => _unlit; set => Change(ref _unlit, value); }
    public Vector2 TextureScale { get => _textureScale; set => Change(ref _textureScale, value); }
    public Vector2 TextureOffset { get => _textureOffset; set => Change(ref _textureOffset, value); }

    /// <summary>Name of a procedural texture the front end knows, or null for plain vertex colours.</summary>
    public string? Texture { get => _texture; set => Change(ref _texture, value); }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        Version++;
    }

    /// <summary>Bumped on every change so the front end can re-read what it caches.</summary>
    public int Version { get; private set; }

    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.White;
    public bool HasColor(string name) => _colors.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public bool HasVector(string name) => _vectors.ContainsKey(name);

    public void SetVector(string name, Vector4 value)
    {
        // Effects hand the same vector over every frame; only a real change counts as one for the renderer.
        if (_vectors.TryGetValue(name, out var old) && old == value) return;
        _vectors[name] = value;
        Version++;
    }

    public Material Clone()
    {
        var m = new Material(Name + " (Instance)", Color)
        {
            Emission = Emission, Transparent = Transparent, Unlit = Unlit,
            TextureScale = TextureScale, TextureOffset = TextureOffset, Texture = Texture,
        };
        foreach (var (k, v) in _colors) m._colors[k] = v;
        foreach (var (k, v) in _vectors) m._vectors[k] = v;
        return m;
    }
}
