namespace Vorl.StandIns;

/// <summary>Holds the keyboard for a stand-in's sheet, so that no key reaches the game behind it; Esc stands for the sheet's way out.</summary>
internal sealed class KeyboardHold(Action escape) : Component, IKeyboardTarget
{
    /// <summary>Takes the keyboard at once: a key may come before the sheet's first frame.</summary>
    public static void AddTo(ViewObject sheet, Action escape) => Input.SetFocus(sheet.Add(new KeyboardHold(escape)));

    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape) escape();
        return true;
    }

    void IKeyboardTarget.OnFocusGained() { }

    void IKeyboardTarget.OnFocusLost() { }

    void IKeyboardTarget.OnText(string text) { }

    void IKeyboardTarget.OnComposition(string text) { }

    // A press beside the sheet, or a text field behind it, may have taken the keyboard.
    protected override void OnFrame() => Input.SetFocus(this);
}
