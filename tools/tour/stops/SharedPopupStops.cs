namespace Zumbra.Tools;

/// <summary>The popups that every game shares, opened over the game screen.</summary>
internal sealed class SharedPopupStops : IStops
{
    private const string Title = "IAP_RECOVERY_DONE_Header";
    private const string Text = "IAP_RECOVERY_DONE_Text";

    public IEnumerable<Stop> Stops =>
    [
        Opening(SharedPopups.Generic, "", popups => new GenericPopupContext(popups, Title, Text)),
        Opening(SharedPopups.GenericConfirm, "", popups => new GenericConfirmPopupContext(popups, Title, Text, null)),
        Opening(SharedPopups.CloudSaveResult, "", popups => new CloudSaveResultContext(true, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-LocalOnly", popups => new CloudSaveResultContext(false, true, popups)),
        Opening(SharedPopups.CloudSaveResult, "-Failed", popups => new CloudSaveResultContext(false, false, popups)),
        .. Enum.GetValues<InfoTypes>().Except([InfoTypes.HIDE_INFO])
            .Select(type => Opening(SharedPopups.Info, $"-{type}", popups => new InfoPopupContext(popups, type, "Starter Pack", "2m"))),
    ];

    private static Stop Opening(string popup, string variant, Func<PopupManager, Context> createContext) => new(popup + variant, app =>
    {
        var popups = app.Main.PopupManager;
        popups.OpenPopup(popup, createContext(popups));
    });
}
