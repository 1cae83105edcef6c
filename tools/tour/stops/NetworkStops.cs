namespace Zumbra.Tools;

/// <summary>The player network's screen, reached from the options: its tabs, the cloud saves and its own dialogs.</summary>
internal sealed class NetworkStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        new("Network-Account", OpenScreen),
        new("Network-Account-Saves", app =>
        {
            OpenScreen(app, linkedSaves: 1);
            ScrollDown(app, 8);
        }),
        Tab("Network-Games", "GamesTabButton"),
        Tab("Network-Vip", "VipTabButton"),
        Tab("Network-News", "NewsTabButton"),
        new("Network-NoAccount", OpenScreen) { Setup = Behind(Unreachable.Network), ExpectedError = "Refused." },
        SavingStop(),
        new("Network-Vip-FromShop", app =>
        {
            ShopStage.Continue(app);
            ShopStage.Open(app);
            ShopStage.ScrollTo(app, app.Find("ShopBoostsHeading"));
            app.Click("VipLocked");
        }),
        new("Network-Deletion", app => OpenDeletion(app)),
        new("Network-Deletion-Typed", app =>
        {
            OpenDeletion(app);
            app.Click("DeletionConfirmation");
            // Types the confirmation in the game's current language, since the text is looked up
            // and not written out here.
            app.Type(Loca.Text("TuvoAccountDeleteConfirmation"));
        }),
        new("Network-Deleted", app =>
        {
            OpenDeletion(app);
            app.Click("DeletionConfirmation");
            app.Type(Loca.Text("TuvoAccountDeleteConfirmation"));
            app.Click("TuvoAccountDeleteButton");
            // The answer appears in the network screen's own popup manager, not in the one that
            // app.Main holds.
            app.RunUntil(() => ShopStage.Root(app).Tuvo!.PopupManager!.IsOpen(SharedPopups.Generic), description: "the deletion's answer");
        }),
        new("Network-NewSave", app =>
        {
            OpenScreen(app);
            ScrollDown(app, 20);
            app.Click("TuvoNewSave");
        }),
        new("Network-SupportWithoutMail", app =>
        {
            OpenScreen(app);
            ScrollDown(app, 20);
            // Set after the screen is open and just before the click, so that only the support
            // button meets a device that cannot open addresses.
            app.Device.OpensAddresses = false;
            app.Click("TuvoSupport");
        }),
        new("Network-Unlink", app =>
        {
            OpenScreen(app, linkedSaves: 1);
            ScrollDown(app, 8);
            app.Click("TuvoSaveUnlink");
        }),
        new("Network-SaveResult", app =>
        {
            OpenScreen(app);
            ScrollDown(app, 8);
            app.Click("TuvoSaveNow");
            app.RunUntil(() => !ShopStage.Root(app).Tuvo!.SaveInProgress, description: "the save's answer");
        }),
        new("Network-LoadFailed", app =>
        {
            OpenScreen(app, linkedSaves: 1);
            ScrollDown(app, 8);
            // Starts a cloud save and does not wait for it, so the load is requested straight
            // after, while that save may still be under way.
            app.Main.DataManager.SaveToCloud(null);
            app.Click("TuvoSaveLoad");
        })
        { ExpectedError = "Loading savegame for id" },
    ];

    /// <summary>
    /// The cut is in place before the game sends anything, and it starts closed, so the account is
    /// refused from the first request on.
    /// </summary>
    private static GameSetup Behind(Unreachable part) => new() { Prepare = game => game.Device.WebHandler = new Cut(part) { InnerHandler = game.StandIns.WebHandler } };

    /// <summary>The backend stops answering only once the screen is open, or the autosave would be the one to wait.</summary>
    private static Stop SavingStop()
    {
        // One object shared by the script and the setup: Prepare puts it into the connection, and
        // the script later closes it. It must start open so that the screen can load its account.
        var line = new Cut(Unreachable.Backend) { IsCut = false };
        return new("Network-Saving", app =>
        {
            OpenScreen(app);
            ScrollDown(app, 8);
            line.IsCut = true;
            app.Click("TuvoSaveNow");
        })
        {
            Setup = new()
            {
                Prepare = game =>
                {
                    // The inner handler is set here because a DelegatingHandler no longer accepts
                    // a change to it once it has sent a request.
                    line.InnerHandler = game.StandIns.WebHandler;
                    game.Device.WebHandler = line;
                },
            },
            SettleSeconds = 0.5,
        };
    }

    private static Stop Tab(string name, string tab) => new(name, app =>
    {
        OpenScreen(app);
        app.Click(tab);
    });

    /// <summary>
    /// Lets OpenScreen be passed directly as a stop's script; a method with an optional parameter
    /// would not convert to that delegate.
    /// </summary>
    private static void OpenScreen(HeadlessGame app) => OpenScreen(app, linkedSaves: 0);

    private static void OpenScreen(HeadlessGame app, int linkedSaves)
    {
        app.ContinueOnStreet(stores: 2, customers: 400, money: 2_500);
        // Saves are linked before the options open, so the account tab already lists them when it
        // appears.
        for (var save = 0; save < linkedSaves; save++) app.LinkSaveOfAnotherComputer();
        app.Click("OptionsButton");
        app.Click("OptionsAccountOpen");
        app.Step(2);
    }

    private static void OpenDeletion(HeadlessGame app)
    {
        OpenScreen(app);
        ScrollDown(app, 20);
        app.Click("TuvoDeleteAccount");
    }

    private static void ScrollDown(HeadlessGame app, int notches)
    {
        // Aims at the tab once, so every notch hits the same place. The callers' 8 and 20 are
        // chosen by how far down their button lies.
        var page = app.PointOn("AccountTab");
        for (var notch = 0; notch < notches; notch++) app.Scroll(page, -1);

        // A tap on a list that still glides only stops it, as it does for the player.
        app.Run(1.5);
    }

    private enum Unreachable
    {
        /// <summary>No account ever arrives.</summary>
        Network,

        /// <summary>A cloud save waits for ever.</summary>
        Backend,
    }

    private sealed class Cut(Unreachable part) : DelegatingHandler
    {
        /// <summary>
        /// Closed by default, as Behind needs it; SavingStop opens it first and closes it in
        /// mid-script.
        /// </summary>
        public bool IsCut { get; set; } = true;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The path leaves out the query, so a save request is recognised whatever parameters
            // follow it.
            var path = request.RequestUri!.AbsolutePath;
            // Refuse returns null for a request that is not its concern, and that request goes on
            // to the backend as usual.
            return IsCut ? Refuse(path) ?? base.SendAsync(request, cancellationToken) : base.SendAsync(request, cancellationToken);
        }

        /// <summary>
        /// For Network, a path such as "/live/user" fails at once with "Refused.", the text the
        /// stop expects as its error. For Backend, a path such as "/game/save" gets a task that
        /// nobody completes, which keeps the save in progress for the picture.
        /// </summary>
        private Task<HttpResponseMessage>? Refuse(string path) => part switch
        {
            Unreachable.Network when path.StartsWith("/live/", StringComparison.Ordinal) => Task.FromException<HttpResponseMessage>(new HttpRequestException("Refused.")),
            Unreachable.Backend when path.EndsWith("/save", StringComparison.Ordinal) => new TaskCompletionSource<HttpResponseMessage>().Task,
            _ => null,
        };
    }
}
