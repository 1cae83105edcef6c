/*
 * Checks who hears the keyboard: a focused component, through a Field that records what it is
 * told, or code that polls Input for keys. Clicks and deactivation move the focus, while key
 * presses are fed into the app's input and take effect with a step.
 */
namespace Zumbra.Tests;

public sealed class KeyboardTests
{
    [Fact]
    public void The_focus_comes_with_a_press_and_goes_with_a_press_elsewhere_or_deactivation()
    {
        using var app = PointerScene.Start(out var screen);
        var field = new Field();
        screen.AddBox("Field", new Rect(0, 0, 100, 100), field);

        app.Click("Field");
        app.Type("é");
        // Nothing is there to click, so the press only takes the focus away and the next text
        // reaches nobody.
        app.Click(new Vector2(300, 300));
        app.Type("unheard");
        app.Click("Field");
        field.ViewObject.SetActive(false);
        app.Type("unheard");

        Assert.Equal(["gained", "é", "lost", "gained", "lost"], field.Heard);
        Assert.Null(Input.Focus);
    }

    /// <summary>
    /// A focused field types T and uses Enter, since its OnKey returns true, so polling misses
    /// both. Escape does neither and is still reported.
    /// </summary>
    [Theory]
    [InlineData(Key.T, false, true)]
    [InlineData(Key.T, true, false)]
    [InlineData(Key.Enter, true, false)]
    [InlineData(Key.Escape, true, true)]
    public void Polling_misses_the_keys_that_a_focused_field_types_or_uses(Key key, bool focused, bool reported)
    {
        using var app = PointerScene.Start(out var screen);
        if (focused) Input.SetFocus(screen.Add(new Field()));

        app.App.Input.PressKey(key);
        app.Step();
        Assert.Equal(reported, Input.WasPressed(key));

        app.App.Input.PressKey(key, isRepeat: true);
        app.Step();
        // A repeat is no new press, but a key that was reported stays held.
        Assert.Equal((false, reported), (Input.WasPressed(key), Input.IsHeld(key)));

        // When the app loses the focus, held keys have to be let go although no release was sent.
        app.ReportFocus(false);
        app.Step();
        Assert.False(Input.IsHeld(key));
    }

    private sealed class Field : Component, IKeyboardTarget
    {
        public List<string> Heard { get; } = [];

        public void OnFocusGained() => Heard.Add("gained");

        public void OnFocusLost() => Heard.Add("lost");

        public bool OnKey(Key key, KeyModifiers modifiers) => key == Key.Enter;

        public void OnText(string text) => Heard.Add(text);

        public void OnComposition(string text) { }
    }
}
