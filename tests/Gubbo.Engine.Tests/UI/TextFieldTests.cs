/*
 * Drives text fields through a running engine: Form builds a canvas with a single-line and a
 * multiline field, Type stages text and keys and then steps one frame, and the tests read back the
 * stored value, the shown text or the focused field. Staged input reaches a field only when the
 * engine steps, so the order is focus, stage, step, then assert.
 */
using System.Numerics;
using Gubbo.Engine.Input;
using Gubbo.Engine.UI;

namespace Gubbo.Engine.Tests.UI;

public class TextFieldTests
{
    private static (GameEngine Engine, TextField Title, TextField Body, List<TextEditKey> Keys) Form()
    {
        // The scene callback fills these in, so it must have run by the time Create returns; the
        // null-forgiving return relies on that.
        TextField? title = null, body = null;
        var keys = new List<TextEditKey>();
        var engine = EngineFixture.Create(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            title = Field(canvas, "Title", new Vector2(540, 1500));
            title.Placeholder = "Title";
            body = Field(canvas, "Body", new Vector2(540, 900));
            body.Multiline = true;
            title.OnKey.Add(keys.Add);
        });
        return (engine, title!, body!, keys);
    }

    private static TextField Field(Engine.SceneGraph.SceneObject canvas, string name, Vector2 at)
    {
        var box = UiBuilder.Box(canvas, name, at, new Vector2(900, 200));
        box.AddComponent<Image>();
        var field = box.AddComponent<TextField>();
        // Boxes are placed from the parent's lower-left corner, so a 900 x 200 box centred at
        // (450, 100) covers its parent exactly.
        field.Display = UiBuilder.Box(box, "Shown", new Vector2(450, 100), new Vector2(900, 200)).AddComponent<Text>();
        return field;
    }

    private static void Type(GameEngine engine, string text, params TextEditKey[] keys)
    {
        engine.Text.StageText(text);
        // Text and keys land in the same frame with the text applied first, which is why a
        // Backspace sent along with "Sin monedas" removes its final "s".
        foreach (var k in keys) engine.Text.StageKey(k);
        engine.Step(1 / 60f);
    }

    [Fact]
    public void TypingGoesToTheFieldLastPressedAndItShowsTheCaret()
    {
        var (engine, title, body, _) = Form();
        Assert.Equal("Title", title.Display!.Value);

        // No field has been pressed yet, so this text has nowhere to go and must not turn up
        // later.
        Type(engine, "lost");
        Assert.Equal("", title.Value);

        UiBuilder.Tap(engine, new Vector2(540, 1500));
        Type(engine, "Sin monedas", TextEditKey.Backspace);
        Assert.Equal("Sin moneda", title.Value);
        Assert.Equal("Sin moneda|", title.Display.Value);

        UiBuilder.Tap(engine, new Vector2(540, 900));
        Type(engine, "línea", TextEditKey.Enter);
        Assert.Equal(("Sin moneda", "línea\n"), (title.Value, body.Value));
        Assert.Equal("Sin moneda", title.Display.Value);
        Assert.Same(body, engine.Ui.Focused);
    }

    [Fact]
    public void KeysTheFieldDoesNotUseReachItsHandlersAndAHiddenFieldLosesTheFocus()
    {
        var (engine, title, _, keys) = Form();
        engine.Ui.Focus(title);
        Type(engine, "a", TextEditKey.Enter, TextEditKey.Tab, TextEditKey.Escape);
        Assert.Equal([TextEditKey.Enter, TextEditKey.Tab, TextEditKey.Escape], keys);

        // Deactivating the object is followed by a step, since the focus is checked only after a
        // frame has run.
        title.SceneObject.SetActive(false);
        engine.Step(1 / 60f);
        Assert.Null(engine.Ui.Focused);
        Type(engine, "b");
        Assert.Equal("a", title.Value);
    }

    [Fact]
    public void ALongValueShowsTheWindowAroundTheCaret()
    {
        var (engine, _, body, _) = Form();
        body.VisibleCharacters = 10;
        engine.Ui.Focus(body);
        Type(engine, "0123456789abcdefghij");
        // The caret sits after all 20 characters, so the last ten show, with dots on the cut side.
        // Home moves it to 0 and the first ten show instead. Neither dots nor caret count towards
        // the ten.
        Assert.Equal("...abcdefghij|", body.Display!.Value);
        Type(engine, "", TextEditKey.Home);
        Assert.Equal("|0123456789...", body.Display.Value);
    }
}
