namespace Zumbra.Tools;

/// <summary>The popups that every game shares, opened over the game screen.</summary>
internal sealed class SharedPopupStops : IStops
{
    private const string Title = "IAP_RECOVERY_DONE_Header";
    private const string Text = "IAP_RECOVERY_DONE_Text";

    /// <summary>No shipped feature asks its question in this popup yet, so the tour asks the options' question, in every language.</summary>
    private const string QuestionTitle = "ConfirmationOptionConfirmationTitle";
    private const string QuestionText = "ConfirmationOptionConfirmationDescription";

    /// <summary>The e-mail forms name their own titles; the tour shows the outcomes under the e-mail account's heading.</summary>
    private const string EmailTitle = "TuvoEmailHeading";

    public IEnumerable<Stop> Stops =>
    [
        Opening(SharedPopups.Generic, "", popups => new GenericPopupContext(popups, Title, Text)),
        Opening(SharedPopups.Generic, "-EmailAuthTokenSent", popups => Tell(popups, "EmailAuthTokenSent", "/home/player/.local/share/Zumbra/standins/outbox")),
        Opening(SharedPopups.Generic, "-EmailErrorUnhandled", popups => Tell(popups, "EmailErrorUnhandled")),
        Opening(SharedPopups.Generic, "-EmailErrorTooManyRequests", popups => Tell(popups, "EmailErrorTooManyRequests")),
        Opening(SharedPopups.Generic, "-EmailPasswordChanged", popups => new GenericPopupContext(popups, "EmailPasswordChangedTitle", "EmailPasswordChanged")),
        Opening(SharedPopups.GenericConfirm, "", Ask),
        Opening(SharedPopups.CloudSaveResult, "", popups => new CloudSaveResultContext(true, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-LocalOnly", popups => new CloudSaveResultContext(false, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-Failed", popups => new CloudSaveResultContext(false, false, popups)),
        .. Enum.GetValues<InfoTypes>().Except([InfoTypes.HIDE_INFO])
            .Select(type => Opening(SharedPopups.Info, $"-{type}", popups => new InfoPopupContext(popups, type, ArgumentsOf(type)))),
    ];

    /// <summary>A notice of the saves names why they fail; the others name a product and a time.</summary>
    private static object?[] ArgumentsOf(InfoTypes type) =>
        type is InfoTypes.SAVE_FAILED or InfoTypes.IAP_SAVE_FAILED ? ["SaveFailedReadOnly"] : ["Starter Pack", "2m"];

    /// <summary>An outcome of the e-mail account, as its forms show it: the phrase with the provider's arguments.</summary>
    private static GenericPopupContext Tell(PopupManager popups, string key, params object?[] args) =>
        new(popups, EmailTitle, key, args);

    private static GenericConfirmPopupContext Ask(PopupManager popups) => new(popups, QuestionTitle, QuestionText, null);

    private static Stop Opening(string popup, string variant, Func<PopupManager, Context> createContext) => new(popup + variant, app =>
    {
        var popups = app.Main.PopupManager;
        popups.OpenPopup(popup, createContext(popups));
    });
}
