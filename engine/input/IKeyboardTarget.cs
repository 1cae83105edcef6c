namespace Vorl.Engine;

/// <summary>A component that takes the keyboard when it is pressed or given to <see cref="Input.SetFocus"/>.</summary>
public interface IKeyboardTarget
{
    bool CanTakeFocus => true;

    void OnFocusGained();

    /// <summary>After a press elsewhere, when another takes the focus, or when it became inactive or unable to hold it.</summary>
    void OnFocusLost();

    /// <summary>A key went down or repeats. True when it was used, which hides it from <see cref="Input"/>.</summary>
    bool OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text);

    /// <summary>What an input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text);
}
