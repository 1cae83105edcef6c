namespace Vorl.StandIns;

/// <summary>Everything that answers in place of the outside services. Like them, it outlives the apps that use it.</summary>
public sealed class StandInServices : IDisposable
{
    /// <summary>The name of the stand-ins' folder inside the data folder.</summary>
    public const string FolderName = "standins";

    /// <param name="folder">For the stand-ins' own state, apart from the game's files.</param>
    /// <param name="content">The game's content, from which the servers take its definitions.</param>
    public StandInServices(IDataFolder folder, TimeProvider clock, IResources content)
    {
        (Folder, Content) = (folder, content);
        Database = Database.In(folder);
        Calendar = new Calendar(folder, content, Database, clock);
        Events = EventLog.In(folder);
        Backend = new GameBackend(Database, clock, content) { FindCampaign = hashId => Calendar.Find(hashId) };
        Accounts = new Accounts(Database);
        Network = new PlayerNetwork(Database, Accounts, Backend, Calendar, Events, clock);
        var leagues = new Leagues(Database, Accounts, Calendar.Find, content, clock);
        Backend.TransactionAccepted += accepted => leagues.Record(accepted.UserId, accepted.Transaction, accepted.Definition);
        Network.GameUserDeleted += leagues.Forget;
        Offerwall = new OfferwallEndpoint(Database, clock);
        Pages = new WebPages();
        Server = new Router([
            ("/testfile.txt", new TimeEndpoint(clock)),
            ("/static-texts/testfile.txt", new TimeEndpoint(clock)),
            ("/backend/", Backend),
            ("/live/index", Backend),
            ("/live/joinleague", leagues),
            ("/live/fetchleague", leagues),
            ("/live/collectleaguereward", leagues),
            ("/live/", Network),
            ("/dev/", Offerwall),
            .. WebPages.Routes.Select(route => (route, (IEndpoint)Pages))]);
        WebHandler = new InProcessHandler(Server);
    }

    public IDataFolder Folder { get; }
    public IResources Content { get; }
    public Database Database { get; }
    public Calendar Calendar { get; }
    public EventLog Events { get; }
    public GameBackend Backend { get; }
    public Accounts Accounts { get; }
    public PlayerNetwork Network { get; }
    public OfferwallEndpoint Offerwall { get; }
    public WebPages Pages { get; }
    public GamesServiceStandIn GamesService { get; } = new();

    /// <summary>All the server-side stand-ins.</summary>
    public IEndpoint Server { get; }

    /// <summary>The web on which <see cref="Server"/> answers for every host.</summary>
    public HttpMessageHandler WebHandler { get; }

    /// <summary>Installs the device-side stand-ins into the running app.</summary>
    public void Install()
    {
        Services.Install<IDependencyCheck>(new LocalDependencyCheck());
        Services.Install<IAnalyticsService>(new AnalyticsStandIn(Events));
        Services.Install<ISocialEvents>(new SocialEventsStandIn(Events));
        Services.Install<IAttributionService>(new AttributionStandIn(Events));
        Services.Install<IConversionService>(new ConversionStandIn(Events));
        Services.Install<IRemoteConfig>(new RemoteConfigFile(Folder));
        Services.Install<IAdvertisingIdService>(new ZeroAdvertisingId());
        Services.Install<IConsentService>(new ConsentStandIn(Folder));
        Services.Install<IStorePage>(new StorePageStandIn());
        Services.Install<IVideoService>(new VideoStandIn());
        Services.Install<IAdService>(new AdvertStandIn());
        Services.Install<IStoreService>(new StoreStandIn(Folder, Content));
        Services.Install<IOfferwallService>(new OfferwallStandIn());
        Services.Install<IGamesService>(GamesService);
        Services.Install<ILocalNotifications>(NotificationsStandIn.AddTo(Scene.Current, Folder));
    }

    /// <summary>The app with the stand-ins' content added, and with them installed before its scene is built.</summary>
    public AppDefinition AddTo(AppDefinition app) => app with
    {
        Content = [.. app.Content, typeof(StandInServices).Assembly],
        BuildScene = scene =>
        {
            Install();
            app.BuildScene(scene);
        },
    };

    /// <summary>Writes out the event log and closes the database.</summary>
    public void Dispose()
    {
        Events.Dispose();
        Database.Dispose();
    }
}
