namespace Vorl;

/// <summary>
/// The view model of the player network's screen: its four tabs, the account's cloud saves, the e-mail account, the
/// social pages, and what concerns the account as a whole. Its own dialogs open on the screen's own popup manager.
/// </summary>
public sealed partial class TuvoContext : UpdatedContext
{
    public const string TuvoPopup = "TUVO";
    public const string AccountDeletionPopup = "TuvoAccountDeletion";
    public const string NewsReadTimeKey = "TUVO_NEWS_READ_TIME";

    /// <summary>Taps on the shown sign-in tab after which the social-network sign-in is offered even while the remote flag hides it.</summary>
    private const int TapsForSocialSignIn = 11;

    private readonly Property<TuvoGamesContext?> gameOverviewProperty = new();
    private readonly Property<TuvoAuthsContext?> authOverviewProperty = new();
    private readonly Property<TuvoSavesContext?> saveGamesProperty = new();
    private readonly Property<TuvoEmailContext?> emailAuthProperty = new();
    private readonly Property<TuvoVIPContext?> vipOverviewProperty = new();
    private readonly Property<TuvoNewsCollectionContext?> newsProperty = new();
    private readonly Property<Collection<SocialLinkContext>> socialsProperty = new(new Collection<SocialLinkContext>());
    private readonly BoolProperty isLoadingProperty = new();
    private readonly BoolProperty saveInProgressProperty = new();
    private readonly BoolProperty authDisplayedProperty = new();
    private readonly BoolProperty gamesDisplayedProperty = new();
    private readonly BoolProperty vipDisplayedProperty = new();
    private readonly BoolProperty newsDisplayedProperty = new();
    private readonly Property<string?> deletionConfirmationProperty = new();
    private readonly BoolProperty canDeleteProperty = new();
    private readonly BoolProperty gamesTabAvaibleProperty = new();
    private readonly Property<PopupManager?> popupManagerProperty = new();

    private int authOpenedCount;

    /// <param name="tuvoUser">The current account; none before the first login.</param>
    public TuvoContext(TuvoUser? tuvoUser)
    {
        GamesTabAvaible = true;
        AuthOverview = new TuvoAuthsContext(this);
        SetTuvoUser(tuvoUser);
        OpenAuth();
        EmailAuth = new TuvoEmailContext(this);

        // Methods, not lambdas: the app root drops the handlers of view models when their game is replaced.
        if (Network is { } network) network.OnTuvoUserChanged += OnTuvoUserChanged;
        Socials = ReadSocialLinks();
        if (Network?.Campaigns is { } campaigns) News = new TuvoNewsCollectionContext(campaigns, this);
        if (Platform is { } platform) platform.OnNewerSaveGamesAvailable += OnNewerSaveGamesAvailable;
        GamesTabAvaible = true;
    }

    public TuvoGamesContext? GameOverview { get => gameOverviewProperty.Value; set => gameOverviewProperty.Value = value; }
    public TuvoAuthsContext? AuthOverview { get => authOverviewProperty.Value; set => authOverviewProperty.Value = value; }
    public TuvoSavesContext? SaveGames { get => saveGamesProperty.Value; set => saveGamesProperty.Value = value; }
    public TuvoEmailContext? EmailAuth { get => emailAuthProperty.Value; set => emailAuthProperty.Value = value; }
    public TuvoVIPContext? VipOverview { get => vipOverviewProperty.Value; set => vipOverviewProperty.Value = value; }
    public TuvoNewsCollectionContext? News { get => newsProperty.Value; set => newsProperty.Value = value; }
    public Collection<SocialLinkContext> Socials { get => socialsProperty.Value; set => socialsProperty.Value = value; }

    /// <summary>The busy overlay: an e-mail account request or a cloud save of the savegames list runs.</summary>
    public bool IsLoading { get => isLoadingProperty.Value; set => isLoadingProperty.Value = value; }

    public bool SaveInProgress { get => saveInProgressProperty.Value; set => saveInProgressProperty.Value = value; }
    public bool AuthDisplayed { get => authDisplayedProperty.Value; set => authDisplayedProperty.Value = value; }
    public bool GamesDisplayed { get => gamesDisplayedProperty.Value; set => gamesDisplayedProperty.Value = value; }
    public bool VipDisplayed { get => vipDisplayedProperty.Value; set => vipDisplayedProperty.Value = value; }
    public bool NewsDisplayed { get => newsDisplayedProperty.Value; set => newsDisplayedProperty.Value = value; }

    /// <summary>What the player has typed into the deletion dialog.</summary>
    public string? DeletionConfirmation { get => deletionConfirmationProperty.Value; set => deletionConfirmationProperty.Value = value; }

    public bool CanDelete { get => canDeleteProperty.Value; set => canDeleteProperty.Value = value; }
    public bool GamesTabAvaible { get => gamesTabAvaibleProperty.Value; set => gamesTabAvaibleProperty.Value = value; }

    /// <summary>The screen's own manager, on which its dialogs open; the screen's view hands it over.</summary>
    public PopupManager? PopupManager { get => popupManagerProperty.Value; set => popupManagerProperty.Value = value; }

    /// <summary>None until an account is known.</summary>
    public TuvoUser? TuvoUser { get; private set; }

    private static TuvoManager? Network => VorlMain.Instance?.TuvoManager;
    private static PlatformManager? Platform => VorlMain.Instance?.PlatformManager;
    private static bool UseCloudSave => Constants.Instance.GetBool(Constants.Type.UseCloudSave);

    /// <summary>Stops following the account and the sign-ins, once a newer model has taken this one's place.</summary>
    public void Release()
    {
        if (Network is { } network) network.OnTuvoUserChanged -= OnTuvoUserChanged;
        if (Platform is { } platform) platform.OnNewerSaveGamesAvailable -= OnNewerSaveGamesAvailable;
    }

    /// <summary>A later empty record leaves the tabs of the earlier account as they are.</summary>
    public void SetTuvoUser(TuvoUser? tuvoUser)
    {
        TuvoUser = tuvoUser;
        Log.Info("TuvoUserChanged " + tuvoUser?.id);
        if (tuvoUser is null) return;

        Log.Info("TuvoUserChanged not null");
        GameOverview ??= new TuvoGamesContext(tuvoUser);
        SaveGames = new TuvoSavesContext(tuvoUser, this);
        VipOverview = new TuvoVIPContext(tuvoUser, this);
    }

    public override void Update(float elapsed)
    {
        CanDelete = DeletionConfirmation == Loca.Text(DeletionWordKey);
        UpdateNews(elapsed);
        IsLoading = EmailAuth?.SyncInProgress == true || SaveInProgress;
    }

    /// <summary>Has no effect.</summary>
    public void SearchForGoogle() { }

    private void UpdateNews(float elapsed)
    {
        if (News is null && Network?.Campaigns is { } campaigns)
        {
            News = new TuvoNewsCollectionContext(campaigns, this);
            Log.Info("New News found");
        }
        else
        {
            News?.Update(elapsed);
        }
    }

    private void OnTuvoUserChanged(TuvoUser? user, TuvoUser? oldUser) => SetTuvoUser(user);

    private void OnNewerSaveGamesAvailable()
    {
        OpenTuvo();
        OpenAuth();
    }

    private static Collection<SocialLinkContext> ReadSocialLinks()
    {
        var links = new Collection<SocialLinkContext>();
        foreach (var link in OptionsContext.ReadSocialLinkTable()?.GetValueOrDefault(SocialLinksEntry) ?? []) links.Add(new SocialLinkContext(link));
        return links;
    }
}
