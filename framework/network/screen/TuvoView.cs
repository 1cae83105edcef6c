namespace Vorl;

/// <summary>
/// The popup "TUVO": a page with the player network's four tabs under its header. The sign-in tab holds the sign-ins,
/// the e-mail account, the cloud saves, the social pages and what concerns the account as a whole; the screen's own
/// dialogs open over it on a popup manager of its own.
/// </summary>
public sealed class TuvoView : Kit
{
    /// <summary>The popup shows the screen model that the root view model keeps, whoever opens it and whenever it is replaced.</summary>
    public static PopupDefinition Define(string screenModelPath = "Tuvo")
    {
        var popup = new PopupDefinition(TuvoContext.TuvoPopup, Build, PopupLayer.Dialog, existingContext: screenModelPath);
        popup.Target.Add(new ContextHolderUpdater());
        return popup;
    }

    public static ViewObject Build()
    {
        var dialogs = PopupManager.Create(TuvoPopups.Define());
        return Sheet("TuvoTitle", nameof(TuvoContext.CloseTuvo),
                TabBar(),
                Stack(
                    TuvoAccountTab.Build().Named("AccountTab").VisibleWhen(Bind(nameof(TuvoContext.AuthDisplayed))),
                    TabOf(TuvoGamesView.Build(), nameof(TuvoContext.GameOverview), nameof(TuvoContext.GamesDisplayed)),
                    TabOf(TuvoVipView.Build(), nameof(TuvoContext.VipOverview), nameof(TuvoContext.VipDisplayed)),
                    TabOf(TuvoNewsView.Build(), nameof(TuvoContext.News), nameof(TuvoContext.NewsDisplayed)))
                .Named("TabPages").FlexibleHeight(),
                LoadingOverlay("Loading").VisibleWhen(Bind(nameof(TuvoContext.IsLoading))),
                dialogs.ViewObject.Fill())
            .Named("TuvoScreen").With(new PopupManagerSetter { Target = dialogs.ViewObject }, new PopIn { StartScale = 0.94f });
    }

    /// <summary>The games tab waits for the account that brings the maker's games; the news tab shows how many are unread.</summary>
    private static ViewObject TabBar() => Row(Tabs(
                Tab("TuvoTabAccount", Bind(nameof(TuvoContext.AuthDisplayed)), nameof(TuvoContext.OpenAuth)).Named("AccountTabButton"),
                Tab("TuvoTabGames", Bind(nameof(TuvoContext.GamesDisplayed)), nameof(TuvoContext.OpenGames)).Named("GamesTabButton")
                    .VisibleWhen(Bind(nameof(TuvoContext.GamesTabAvaible))).Opacity(Bind(nameof(TuvoContext.GameOverview)).IsSet().Choose(1.0, 0.45)),
                Tab("TuvoTabVip", Bind(nameof(TuvoContext.VipDisplayed)), nameof(TuvoContext.OpenVip)).Named("VipTabButton"),
                Tab("TuvoTabNews", Bind(nameof(TuvoContext.NewsDisplayed)), nameof(TuvoContext.OpenNews)).Named("NewsTabButton")
                    .Holding(NewsBadge())))
        .Named("TabBar").Padding(new Edges(20, 20, 0, 16)).Background(Palette.Violet);

    /// <summary>On the tab's corner, above its name, which a longer language's word fills to the end.</summary>
    private static ViewObject NewsBadge() =>
        Badge(Bind(nameof(TuvoContext.News), "NewsUnread").AsIs()).Named("NewsBadge").At(Anchor.TopRight, 12, 26)
            .VisibleWhen(Bind(nameof(TuvoContext.News), "DisplayNotification"));

    /// <summary>A tab's own view sees its own view model.</summary>
    private static ViewObject TabOf(ViewObject tab, string model, string isShown) => tab.Within(model).Named($"{model}Tab").VisibleWhen(Bind(isShown)).FlexibleHeight();
}
