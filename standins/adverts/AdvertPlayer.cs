namespace Vorl.StandIns;

/// <summary>Runs an advert card's countdown and takes the card away. It holds the keyboard, so that no key reaches the game.</summary>
internal sealed class AdvertPlayer : Component, IKeyboardTarget
{
    private bool isClosed;

    public AdvertCountdown Countdown { get; } = new();
    public Func<bool>? IsPaused { get; set; }

    /// <summary>Called once, with whether the card was watched to its end.</summary>
    public Action<bool>? Closed { get; set; }

    public void CloseEarly() => Close(watched: false);

    bool IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape) CloseEarly();
        return true;
    }

    void IKeyboardTarget.OnFocusGained() { }

    void IKeyboardTarget.OnFocusLost() { }

    void IKeyboardTarget.OnText(string text) { }

    void IKeyboardTarget.OnComposition(string text) { }

    protected override void OnFrame()
    {
        // A press that misses the card, or a text field behind it, may have taken the keyboard.
        Input.SetFocus(this);
        if (IsPaused?.Invoke() != true) Countdown.Advance(Time.Delta);
        if (Countdown.IsOver) Close(watched: true);
    }

    private void Close(bool watched)
    {
        if (isClosed) return;

        isClosed = true;
        ViewObject.Destroy();
        Closed?.Invoke(watched);
    }
}
