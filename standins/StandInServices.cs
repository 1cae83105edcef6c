namespace Vorl.StandIns;

/// <summary>Everything that answers in place of the outside services. Like them, it outlives the apps that use it.</summary>
public sealed class StandInServices : IDisposable
{
    /// <summary>The name of the stand-ins' folder inside the data folder.</summary>
    public const string FolderName = "standins";

    static StandInServices() => Json.AddTypes(StandInJson.Default);

    /// <summary>Builds the metadata of the files that the stand-ins read as the scene starts on a worker, while the window opens.</summary>
    public static void PrepareForStart() => Json.Prepare(NotificationsFile.Options, typeof(NotificationsRecord));

    /// <param name="folder">For the stand-ins' own state, apart from the game's files.</param>
    /// <param name="content">The game's content, from which the servers take its definitions.</param>
    public StandInServices(IDataFolder folder, TimeProvider clock, IResources content)
    {
        (Folder, Content, Clock) = (folder, content, clock);
        Database = Database.In(folder);
        Calendar = new Calendar(folder, content, Database, clock);
        Events = EventLog.In(folder);
        Backend = new GameBackend(Database, clock, content) { FindCampaign = hashId => Calendar.Find(hashId) };
        Accounts = new Accounts(Database);
        Network = new PlayerNetwork(Database, Accounts, Backend, Calendar, Events, clock);
        Identity = new IdentityService(Database, folder, clock, content);
        Network.AddVerifier("email", Identity);
        var leagues = new Leagues(Database, Accounts, Calendar.Find, content, clock);
        Backend.TransactionAccepted += accepted => leagues.Record(accepted.UserId, accepted.Transaction, accepted.Definition);
        Network.GameUserDeleted += leagues.Forget;
        Offerwall = new OfferwallEndpoint(Database, clock);
        var platforms = new PlatformServers(Database, clock, Network);
        GamesService = new GamesServiceStandIn(folder);
        Pages = new WebPages();
        Faults = new FaultyEndpoint(new Router(Routes(leagues, platforms)), () => Backend.Rules.Salt);
        Server = Faults;
        WebHandler = new InProcessHandler(Server);
    }

    public IDataFolder Folder { get; }
    public TimeProvider Clock { get; }
    public IResources Content { get; }
    public Database Database { get; }
    public Calendar Calendar { get; }
    public EventLog Events { get; }
    public GameBackend Backend { get; }
    public Accounts Accounts { get; }
    public IdentityService Identity { get; }
    public PlayerNetwork Network { get; }
    public OfferwallEndpoint Offerwall { get; }
    public WebPages Pages { get; }
    public GamesServiceStandIn GamesService { get; }

    /// <summary>All the server-side stand-ins, behind <see cref="Faults"/>.</summary>
    public IEndpoint Server { get; }

    /// <summary>What spoils the servers' replies while a fault plan is in use; by default nothing.</summary>
    public FaultyEndpoint Faults { get; }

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
        Services.Install<ISocialNetwork>(new SocialNetworkStandIn(Folder));
        Services.Install<ISocialLocalUser>(new GameCenterStandIn(Folder));
        Services.Install<ILocalNotifications>(NotificationsStandIn.AddTo(Scene.Current, Folder));
        Services.Install<IPushService>(PushStandIn.AddTo(Scene.Current, Folder, Clock));
        Services.Install<IPushNotificationService>(PushNotificationStandIn.AddTo(Scene.Current, Folder, Clock));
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

    /// <summary>Writes out the event log, stops answering mail links and closes the database.</summary>
    public void Dispose()
    {
        Identity.Dispose();
        Events.Dispose();
        Database.Dispose();
    }

    /// <summary>Which stand-in answers each address, the first matching prefix deciding.</summary>
    private (string Route, IEndpoint Endpoint)[] Routes(Leagues leagues, PlatformServers platforms) =>
        [
            ("/testfile.txt", new TimeEndpoint(Clock)),
            ("/static-texts/testfile.txt", new TimeEndpoint(Clock)),
            (IdentityWire.Root, Identity),
            ("/backend/", Backend),
            ("/live/index", Backend),
            ("/live/joinleague", leagues),
            ("/live/fetchleague", leagues),
            ("/live/collectleaguereward", leagues),
            ("/live/", Network),
            (GamesServiceServer.Route, platforms.GamesService),
            (SocialGraphServer.Route, platforms.SocialGraph),
            (GameCenterServer.Route, platforms.GameCenter),
            ("/dev/", Offerwall),
            (MediaEndpoint.Route, new MediaEndpoint()),
            ("/campaigns/", new CampaignContent()),
            .. WebPages.Routes.Select(route => (route, (IEndpoint)Pages)),
        ];
}
