namespace Vorl;

/// <summary>The "UseItem" popup: asks on which street an item is used while an event runs.</summary>
public class UseItemPopupContext : Context
{
    public const string ConfirmationText = "ProductUseConfirmation";

    private readonly Property<string?> titleProperty = new();
    public string? Title { get => titleProperty.Value; set => titleProperty.Value = value; }

    private readonly Property<string?> textProperty = new();
    public string? Text { get => textProperty.Value; set => textProperty.Value = value; }

    private readonly BoolProperty eventRunningProperty = new();
    public bool EventRunning { get => eventRunningProperty.Value; set => eventRunningProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();

    /// <summary>The item's picture; a question mark when the caller gives none.</summary>
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly PopupManager popupManager;
    private readonly Action<bool>? onUse;

    /// <param name="text">A phrase key, usually the item's transaction id; shown as it stands when it has no translation.</param>
    /// <param name="onUse">Hears true when the item is used for the event street.</param>
    public UseItemPopupContext(PopupManager popupManager, string? title, string? text, bool eventRunning, Action<bool>? onUse)
    {
        this.popupManager = popupManager;
        this.onUse = onUse;
        Title = title;
        Text = Loca.Format(ConfirmationText, Loca.Text(text));
        EventRunning = eventRunning;
        Icon = "Kit-Question";
    }

    public void OnConfirmNormal() => Answer(false);

    public void OnConfirmEvent() => Answer(true);

    public void OnAbort() => popupManager.ClosePopup(ItemPopups.UseItem);

    private void Answer(bool isEvent)
    {
        onUse?.Invoke(isEvent);
        OnAbort();
    }
}
