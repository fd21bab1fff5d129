namespace Gubbo.Engine.Input;

/// <summary>One thing typed: characters (typed or pasted) when <see cref="Key"/> is null, else one editing key.</summary>
public readonly record struct TextEdit(TextEditKey? Key, string Text)
{
    public static TextEdit Typed(string text) => new(null, text);
    public static TextEdit Pressed(TextEditKey key) => new(key, "");
}
