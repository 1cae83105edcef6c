/*
 * Supplies one tab of the network screen with its view models, so that the tab can be shown
 * without the whole screen around it. The constructor builds a model for each tab from the given
 * screen, user and campaigns. Page builds the matching views, which reach those models by property
 * name, so the tree has to be shown with an instance of this class as its context.
 */
namespace Zumbra.Tools;

/// <summary>Holds the tabs' view models under the names by which the network screen offers them, and lays out the page.</summary>
internal sealed class NetworkTabHost : Context
{
    /// <summary>
    /// The public properties read and write through these Property objects, so each model has a
    /// single place where its value is kept.
    /// </summary>
    private readonly Property<TuvoEmailContext?> emailAuthProperty = new();
    private readonly Property<TuvoNewsCollectionContext?> newsProperty = new();
    private readonly Property<TuvoVIPContext?> vipOverviewProperty = new();
    private readonly Property<TuvoGamesContext?> gameOverviewProperty = new();

    public NetworkTabHost(TuvoContext screen, TuvoUser user, List<TuvoCampaign> campaigns)
    {
        // The same screen goes to the email, news and VIP models; the games model gets by with the
        // user alone.
        Screen = screen;
        EmailAuth = new TuvoEmailContext(screen);
        News = new TuvoNewsCollectionContext(campaigns, screen);
        VipOverview = new TuvoVIPContext(user, screen);
        GameOverview = new TuvoGamesContext(user);
    }

    public TuvoContext Screen { get; }
    /// <summary>
    /// Shorthand for callers that know the model is there; the constructor sets it, but the public
    /// setter of EmailAuth can still clear it.
    /// </summary>
    public TuvoEmailContext Email => EmailAuth!;
    public TuvoVIPContext? Vip => VipOverview;

    /// <summary>
    /// The names matter: Content and TabBar bind through nameof to News, VipOverview and
    /// GameOverview, so a rename has to keep the views and this class in step.
    /// </summary>
    public TuvoEmailContext? EmailAuth { get => emailAuthProperty.Value; set => emailAuthProperty.Value = value; }
    public TuvoNewsCollectionContext? News { get => newsProperty.Value; set => newsProperty.Value = value; }
    public TuvoVIPContext? VipOverview { get => vipOverviewProperty.Value; set => vipOverviewProperty.Value = value; }
    public TuvoGamesContext? GameOverview { get => gameOverviewProperty.Value; set => gameOverviewProperty.Value = value; }

    /// <summary>
    /// The sheet's button does nothing here. The dialogs come from the caller and are stretched
    /// over the page, whichever tab is shown.
    /// </summary>
    public static ViewObject Page(NetworkTab tab, ViewObject dialogs) =>
        Kit.Sheet("TuvoTitle", Kit.Do(() => { }), TabBar(tab), Content(tab).FlexibleHeight(), dialogs.Fill()).Named("NetworkTabPage");

    /// <summary>
    /// Any other tab gets an empty spacer, so the bar and dialogs still show. TabBar marks its
    /// first tab for everything except News, which means Vip and Games both appear beneath it.
    /// </summary>
    private static ViewObject Content(NetworkTab tab) => tab switch
    {
        NetworkTab.News => TuvoNewsView.Build().Within(nameof(News)),
        NetworkTab.Vip => TuvoVipView.Build().Within(nameof(VipOverview)),
        NetworkTab.Games => TuvoGamesView.Build().Within(nameof(GameOverview)),
        _ => Kit.Spacer(),
    };

    /// <summary>The shown tab, and the news' count of unread items as the screen's tab bar shows it.</summary>
    private static ViewObject TabBar(NetworkTab tab) => Kit.Row(Kit.Tabs(
            Kit.Tab("TuvoTitle", tab != NetworkTab.News, Kit.Do(() => { })),
            Kit.Tab("TuvoTabNews", tab == NetworkTab.News, Kit.Do(() => { }))
                .Holding(Kit.Badge(Kit.Bind(nameof(News), nameof(TuvoNewsCollectionContext.NewsUnread)).AsIs())
                    .VisibleWhen(Kit.Bind(nameof(News), nameof(TuvoNewsCollectionContext.DisplayNotification))))))
        .Padding(new Edges(20, 20, 0, 16)).Background(Palette.Violet);
}
