namespace Vorl;

/// <summary>The "Info" popup: one of the app root's notices.</summary>
public sealed class InfoPopupContext : Context
{
    private readonly Property<string?> headerProperty = new();
    private readonly Property<string?> textProperty = new();
    private readonly PopupManager popupManager;

    public InfoPopupContext(PopupManager popupManager, InfoTypes infoType, params object?[] args)
    {
        this.popupManager = popupManager;
        SetInfo(infoType, args);
    }

    public string? Header { get => headerProperty.Value; set => headerProperty.Value = value; }
    public string? Text { get => textProperty.Value; set => textProperty.Value = value; }

    /// <summary>An argument that is a phrase key is shown translated.</summary>
    public void SetInfo(InfoTypes infoType, params object?[] args)
    {
        if (infoType == InfoTypes.HIDE_INFO)
        {
            Header = Text = null;
            popupManager.CloseTopPopup();
            return;
        }

        Header = Loca.Text($"{infoType}_Header");
        Text = PopupTexts.Format($"{infoType}_Text", [.. args.Select(TranslateIfPhrase)]);
    }

    public void ClosePopup() => popupManager.ClosePopup(SharedPopups.Info);

    // Most arguments are names and error texts, so a miss is not worth logging.
    private static object? TranslateIfPhrase(object? argument) =>
        argument is string key ? LumoLocalization.GetTranslationText(key, false) ?? key : argument;
}
