namespace Vorl;

/// <summary>The "GenericConfirm" popup: a question to be answered with yes or no.</summary>
public sealed class GenericConfirmPopupContext : Context
{
    private readonly Property<string?> titleProperty = new();
    private readonly Property<string?> textProperty = new();
    private readonly PopupManager popupManager;

    public GenericConfirmPopupContext(PopupManager popupManager, string title, string text, ConfirmCallback? onClosePopup, params object?[] args)
    {
        this.popupManager = popupManager;
        Replace(title, text, onClosePopup, args);
    }

    public delegate void ConfirmCallback(bool confirmed);

    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }
    public string? Text { get => textProperty.Value; set => textProperty.Value = value; }

    /// <summary>Hears the answer before the popup closes.</summary>
    public ConfirmCallback? OnClosePopup { get; set; }

    public void Replace(string title, string text, ConfirmCallback? onClosePopup, params object?[] args)
    {
        Title = Loca.Text(title);
        OnClosePopup = onClosePopup;
        Text = PopupTexts.Format(text, args);
    }

    public void OnConfirm() => Answer(true);

    public void OnAbort() => Answer(false);

    /// <summary>Closes it without an answer.</summary>
    public void OnClose() => popupManager.ClosePopup(SharedPopups.GenericConfirm);

    private void Answer(bool confirmed)
    {
        OnClosePopup?.Invoke(confirmed);

        // An answer may ask the next question in the same popup, which must not vanish unanswered.
        if (popupManager.ShownContext(SharedPopups.GenericConfirm) is { } shown && shown != this) return;

        OnClose();
    }
}
