namespace Zumbra.Tools;

/// <summary>The popups that every game shares, opened over the game screen.</summary>
internal sealed class SharedPopupStops : IStops
{
    private const string Title = "IAP_RECOVERY_DONE_Header";
    private const string Text = "IAP_RECOVERY_DONE_Text";

    /// <summary>No shipped feature asks a question yet, so the tour brings one of its own.</summary>
    private static readonly (string Key, string Text)[] Question =
    [
        ("TourQuestionTitle", "Are you sure?"),
        ("TourQuestionText", "This can't be undone."),
    ];

    /// <summary>The e-mail forms name their own titles; the tour shows the outcomes without them.</summary>
    private static readonly (string Key, string Text) EmailTitle = ("TourEmailTitle", "E-mail account");

    public IEnumerable<Stop> Stops =>
    [
        Opening(SharedPopups.Generic, "", popups => new GenericPopupContext(popups, Title, Text)),
        Opening(SharedPopups.Generic, "-EmailAuthTokenSent", popups => Tell(popups, "EmailAuthTokenSent", "/home/player/.local/share/Zumbra/standins/outbox")),
        Opening(SharedPopups.Generic, "-EmailErrorUnhandled", popups => Tell(popups, "EmailErrorUnhandled")),
        Opening(SharedPopups.Generic, "-EmailPasswordChanged", popups => new GenericPopupContext(popups, "EmailPasswordChangedTitle", "EmailPasswordChanged")),
        Opening(SharedPopups.GenericConfirm, "", Ask),
        Opening(SharedPopups.CloudSaveResult, "", popups => new CloudSaveResultContext(true, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-LocalOnly", popups => new CloudSaveResultContext(false, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-Failed", popups => new CloudSaveResultContext(false, false, popups)),
        .. Enum.GetValues<InfoTypes>().Except([InfoTypes.HIDE_INFO])
            .Select(type => Opening(SharedPopups.Info, $"-{type}", popups => new InfoPopupContext(popups, type, "Starter Pack", "2m"))),
    ];

    /// <summary>An outcome of the e-mail account, as its forms show it: the phrase with the provider's arguments.</summary>
    private static GenericPopupContext Tell(PopupManager popups, string key, params object?[] args)
    {
        LumoLocalization.GetInstance().AddTranslation(LumoLocalization.FALLBACK_LANGUAGE, EmailTitle.Key).Text = EmailTitle.Text;
        return new GenericPopupContext(popups, EmailTitle.Key, key, args);
    }

    private static GenericConfirmPopupContext Ask(PopupManager popups)
    {
        var store = LumoLocalization.GetInstance();
        foreach (var (key, text) in Question) store.AddTranslation(LumoLocalization.FALLBACK_LANGUAGE, key).Text = text;
        return new GenericConfirmPopupContext(popups, Question[0].Key, Question[1].Key, null);
    }

    private static Stop Opening(string popup, string variant, Func<PopupManager, Context> createContext) => new(popup + variant, app =>
    {
        var popups = app.Main.PopupManager;
        popups.OpenPopup(popup, createContext(popups));
    });
}
