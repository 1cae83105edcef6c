namespace Vorl;

/// <summary>The "Generic" popup: a message with one button.</summary>
public sealed class GenericPopupContext : Context, IPopupCloseListener
{
    private readonly Property<string?> titleProperty = new();
    private readonly Property<string?> textProperty = new();
    private readonly PopupManager popupManager;
    private readonly ConfirmCallback? onClosePopup;

    public GenericPopupContext(PopupManager popupManager, string title, string text, params object?[] args)
        : this(popupManager, title, text, onClosePopup: null, args) { }

    public GenericPopupContext(PopupManager popupManager, string title, string text, ConfirmCallback? onClosePopup, params object?[] args)
    {
        this.popupManager = popupManager;
        this.onClosePopup = onClosePopup;
        Replace(title, text, args);
    }

    public delegate void ConfirmCallback(bool confirmed);

    /// <summary>A phrase key, which the view translates.</summary>
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    public string? Text { get => textProperty.Value; set => textProperty.Value = value; }

    /// <summary>
    /// What the message promises to follow it, which happens however the popup goes: by its button, the back key or a
    /// close-all. The callback of the constructor, by contrast, answers the button alone.
    /// </summary>
    public Action? WhenClosed { get; init; }

    public void Replace(string title, string text, params object?[] args)
    {
        Title = title;
        Text = PopupTexts.Format(text, args);
    }

    public void ClosePopup()
    {
        onClosePopup?.Invoke(true);

        // The callback may have put the next message into the same popup.
        if (popupManager.ShownContext(SharedPopups.Generic) is { } shown && shown != this) return;

        popupManager.ClosePopup(SharedPopups.Generic);
    }

    void IPopupCloseListener.OnPopupClosed(string popup) => WhenClosed?.Invoke();
}
