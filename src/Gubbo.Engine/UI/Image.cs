namespace Gubbo.Engine.UI;

/// <summary>A sprite (or a plain rectangle when it has none) tinted by <see cref="Widget.Color"/>.</summary>
public sealed class Image : Widget
{
    private float _fillAmount = 1f;

    /// <summary>Name of a sprite the front end draws; null for a flat rectangle of the colour.</summary>
    public string? Sprite { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>Share of the image drawn from the left when <see cref="Fill"/> is horizontal, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public override string ToString() => $"Image on '{Name}' ({Sprite ?? "plain"})";
}
