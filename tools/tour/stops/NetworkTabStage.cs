namespace Zumbra.Tools;

internal enum NetworkTab { None, News, Vip, Games }

/// <summary>
/// Shows one tab of the network screen on a page of its own, over the game, with the screen's own dialogs on a popup
/// manager of the page, as the network screen hosts them.
/// </summary>
internal static class NetworkTabStage
{
    public static NetworkTabHost Open(HeadlessGame app, NetworkTab tab, TuvoVIP? vip = null, bool withoutGames = false)
    {
        var network = app.Main.TuvoManager;
        app.RunUntil(() => network.TuvoUser is not null && network.Campaigns is not null, 30, description: "the account and the campaigns");

        var user = Json.Read<TuvoUser>(Json.Write(network.TuvoUser))!;
        if (vip is not null) user.vip = vip;
        if (withoutGames) user.crossPromotions = null;

        var dialogs = PopupManager.Create([.. TuvoEmailView.Popups(), .. TuvoVipView.Popups(), new(SharedPopups.Generic, GenericPopupView.Build, PopupLayer.Prompt)]);
        var host = new NetworkTabHost(ScreenModel(dialogs), user, network.Campaigns!);
        var page = NetworkTabHost.Page(tab, dialogs.ViewObject).Showing(host);
        Kit.ShowOnTop(page, sortingOrder: 500);
        app.Step(3);
        return host;
    }

    /// <summary>
    /// The network screen's own model, with the manager of its dialogs. It is made by its shortest constructor with no
    /// arguments, before any account: the tabs get theirs from the page.
    /// </summary>
    public static TuvoContext ScreenModel(PopupManager? dialogs)
    {
        var constructor = typeof(TuvoContext).GetConstructors().MinBy(candidate => candidate.GetParameters().Length)!;
        var screen = (TuvoContext)constructor.Invoke(new object?[constructor.GetParameters().Length]);
        screen.PopupManager = dialogs;
        return screen;
    }
}
