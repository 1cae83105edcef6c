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

    public IEnumerable<Stop> Stops =>
    [
        Opening(SharedPopups.Generic, "", popups => new GenericPopupContext(popups, Title, Text)),
        Opening(SharedPopups.GenericConfirm, "", Ask),
        Opening(SharedPopups.CloudSaveResult, "", popups => new CloudSaveResultContext(true, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-LocalOnly", popups => new CloudSaveResultContext(false, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-Failed", popups => new CloudSaveResultContext(false, false, popups)),
        .. Enum.GetValues<InfoTypes>().Except([InfoTypes.HIDE_INFO])
            .Select(type => Opening(SharedPopups.Info, $"-{type}", popups => new InfoPopupContext(popups, type, "Starter Pack", "2m"))),
    ];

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
