using System.Net;
using System.Runtime.CompilerServices;
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The player network's screen, played through the options and the screen's own buttons.</summary>
public sealed class NetworkScreenTests
{
    private const string Money = "Money";

    [Fact]
    public void The_screen_opens_on_the_account_tab_and_each_tab_button_shows_its_tab()
    {
        using var app = Start();
        OpenScreen(app);
        Assert.Equal("Auth", ShownTab(app));

        // The account tab comes last because the screen already starts on it; only after another
        // tab does its button prove anything.
        foreach (var (button, tab) in new[] { ("GamesTabButton", "Games"), ("VipTabButton", "Vip"), ("NewsTabButton", "News"), ("AccountTabButton", "Auth") })
        {
            app.Click(button);
            Assert.Equal(tab, ShownTab(app));
        }

        // The key was written when the loop opened the news tab.
        Assert.True(app.Device.Preferences.HasKey(TuvoContext.NewsReadTimeKey));
        // Leaves the screen on the VIP tab before closing it, so the account tab seen afterwards
        // shows that opening through the options resets the choice.
        app.Click("VipTabButton");
        app.Click("Close");
        app.Click("OptionsButton");
        app.Click("OptionsAccountOpen");
        Assert.Equal("Auth", ShownTab(app));
    }

    [Fact]
    public void A_VIP_entry_of_the_shop_opens_the_screen_on_the_VIP_tab()
    {
        using var app = Start();
        ShopStage.Open(app);
        ShopStage.ScrollTo(app, app.Find("ShopBoostsHeading"));
        // A second way into the screen, without the options, which must pick the VIP tab instead
        // of the account tab.
        app.Click("VipLocked");

        Assert.True(app.Main.PopupManager.IsOpen(TuvoContext.TuvoPopup));
        Assert.Equal("Vip", ShownTab(app));
    }

    [Fact]
    public void Newer_cloud_saves_found_at_a_sign_in_open_the_screen_on_its_account_tab()
    {
        using var app = Start();
        OpenScreen(app);
        // Closing on the VIP tab makes sure that the account tab found below was chosen by the
        // event and is not a leftover.
        app.Click("VipTabButton");
        app.Click("Close");

        app.Main.PlatformManager.InvokeOnNewerSaveGamesAvailable();
        app.Step(2);

        Assert.True(app.Main.PopupManager.IsOpen(TuvoContext.TuvoPopup));
        Assert.Equal("Auth", ShownTab(app));
    }

    [Fact]
    public void The_screen_model_that_a_news_refresh_replaces_is_let_go()
    {
        using var app = Start();
        // Only a weak reference comes back, so nothing in this method keeps the old model alive.
        // If the replaced model were still held by, say, a handler of a long-lived object, it
        // would survive the collection and the assertion would fail.
        var replaced = ReplaceScreenByNews(app);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(replaced.IsAlive);
        // The event must still reach the new model after the old one is gone.
        app.Main.PlatformManager.InvokeOnNewerSaveGamesAvailable();
        app.Step(2);
        Assert.Equal("Auth", ShownTab(app));
    }

    [Fact]
    public void Without_an_account_the_games_tab_stays_shut_and_the_screen_offers_no_deletion()
    {
        var line = new Line { NetworkDown = true };
        // The line is cut in Prepare, so that the game is offline from its first request. With
        // expectAccount left at true, Start would wait for an account that cannot arrive.
        using var app = Start(new() { Prepare = game => game.Device.WebHandler = line.Through(game.StandIns.WebHandler) }, expectAccount: false);
        OpenScreen(app);
        app.Click("GamesTabButton");

        Assert.Equal("Auth", ShownTab(app));
        Assert.False(app.IsActive("TuvoDeleteAccount"));
        Assert.True(app.IsActive("NoSaves"));
    }

    [Fact]
    public void The_social_sign_in_that_the_remote_flag_hides_appears_at_the_twelfth_call_on_the_shown_tab()
    {
        using var app = Start(new() { Consts = { ["DisableFacebookAuthAndroid"] = true } });

        // The options switch the screen to its sign-in tab, which it shows already: that is the first call.
        OpenScreen(app);
        // Opening the screen counts as one call and the ten taps bring it to eleven, so the row
        // must still be hidden. The two taps that follow make calls twelve and thirteen, and the
        // row is checked after both.
        for (var tap = 0; tap < 10; tap++) app.Click("AccountTabButton");
        Assert.False(app.IsActive("SignInRow"));

        app.Click("AccountTabButton");
        app.Click("AccountTabButton");
        app.Step(2);
        Assert.Single(Screen(app).AuthOverview!.AuthProviders);
        Assert.True(app.IsActive("SignInRow"));
    }

    /// <summary>
    /// Wrong case, a trailing space and an empty field are all refused, so the text is compared as
    /// typed, without trimming.
    /// </summary>
    [Theory]
    [InlineData("delete")]
    [InlineData("DELETE ")]
    [InlineData("")]
    public void Deletion_is_offered_only_for_the_exact_word(string typed)
    {
        using var app = Start();
        OpenDeletion(app);
        Type(app, typed);
        app.Click("TuvoAccountDeleteButton");
        app.Run(2);

        Assert.False(Screen(app).CanDelete);
        Assert.NotNull(app.StandIns.Accounts.Find(app.Account!.id));
        Assert.True(Dialogs(app).IsOpen(TuvoContext.AccountDeletionPopup));
    }

    /// <summary>However the message goes, the game does not play on with an account that is gone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deleting_the_account_removes_it_from_the_network_and_the_game_closes_after_the_message(bool byBackKey)
    {
        using var app = Start();
        // Kept before the deletion, so that the network's record can be looked up without relying
        // on the game's account afterwards.
        var id = app.Account!.id;
        OpenDeletion(app);
        Type(app, "DELETE");
        app.Click("TuvoAccountDeleteButton");
        app.RunUntil(() => Dialogs(app).IsOpen(SharedPopups.Generic));

        Assert.Null(app.StandIns.Accounts.Find(id));
        Assert.False(Dialogs(app).IsOpen(TuvoContext.AccountDeletionPopup));
        Assert.Equal("TuvoAccountDeletionConfirmedTitle", Message(app).Title);
        // The game must stay open while the message is shown; it asks to quit only once the
        // message is dismissed, by either route.
        Assert.False(app.App.QuitRequested);

        if (byBackKey) app.Press(Key.Escape);
        else app.Click("Ok");
        Assert.True(app.App.QuitRequested);
    }

    [Fact]
    public void A_deletion_answered_after_the_screen_has_closed_is_told_over_the_game_and_still_ends_it()
    {
        using var app = Start();
        OpenDeletion(app);
        Type(app, "DELETE");
        app.Click("TuvoAccountDeleteButton");
        // Pressed right after the click, without running the game in between, so the answer comes
        // when the screen is already closed. The message then has to appear on the game's own
        // manager, as the screen's dialogs are no longer shown.
        app.Press(Key.Escape);
        Assert.False(app.Main.PopupManager.IsOpen(TuvoContext.TuvoPopup));

        app.RunUntil(() => app.Main.PopupManager.IsOpen(SharedPopups.Generic));
        Assert.Equal("TuvoAccountDeletionConfirmedTitle", ((GenericPopupContext)app.Main.PopupManager.ShownContext(SharedPopups.Generic)!).Title);
        app.Click("Ok");
        Assert.True(app.App.QuitRequested);
    }

    /// <summary>The back key closes the screen with its dialogs, which are not there when it opens again.</summary>
    [Theory]
    [InlineData("TuvoDeleteAccount", TuvoContext.AccountDeletionPopup)]
    [InlineData("TuvoNewSave", SharedPopups.GenericConfirm)]
    [InlineData("TuvoEmailLogin", TuvoEmailContext.LoginPopup)]
    public void Esc_closes_a_dialog_of_the_screen_for_good(string button, string dialog)
    {
        using var app = Start();
        OpenScreen(app);
        app.ScrollTo("AccountTab", button);
        app.Click(button);
        Assert.True(Dialogs(app).IsTopPopup(dialog));

        // One press must empty both stacks, the game's and the screen's. Were the dialog left on
        // the screen's stack, it would cover the tabs at the next opening, which CanReach would
        // reveal.
        app.Press(Key.Escape);
        Assert.True(app.Main.PopupManager.IsStackEmpty());
        Assert.True(Dialogs(app).IsStackEmpty());

        OpenScreen(app);
        Assert.True(Dialogs(app).IsStackEmpty());
        Assert.True(app.CanReach("AccountTabButton"));
    }

    [Fact]
    public void A_deletion_that_the_network_refuses_says_so_and_leaves_the_dialog_open()
    {
        using var app = Start();
        OpenDeletion(app);
        var accounts = app.StandIns.Accounts;
        // Takes the account away on the network's side only: the game still holds it and sends the
        // deletion, which then finds no record and is refused.
        app.StandIns.Database.InTransaction(() =>
        {
            accounts.Remove(accounts.Find(app.Account!.id)!);
            return true;
        });
        Type(app, "DELETE");
        app.Click("TuvoAccountDeleteButton");
        app.RunUntil(() => Dialogs(app).IsOpen(SharedPopups.Generic));

        Assert.Equal(("TuvoError", Loca.Text("EmailErrorUnhandled")), (Message(app).Title, Message(app).Text));
        Assert.True(Dialogs(app).IsOpen(TuvoContext.AccountDeletionPopup));
        Assert.False(app.App.QuitRequested);
    }

    [Fact]
    public void A_save_that_cannot_reach_the_cloud_first_is_not_left_behind_for_another()
    {
        var line = new Line();
        using var app = Start(new() { Prepare = game => game.Device.WebHandler = line.Through(game.StandIns.WebHandler) });
        // Links a second save with three stores to the account; its user id is returned and tells
        // later whether the switch took place.
        var other = app.LinkSaveOfAnotherComputer(elsewhere => elsewhere.ContinueOnStreet(stores: 3, customers: 900, money: 40_000));
        // Taken before the failed attempt, to show that the running save is untouched by it.
        var (userId, money, stores) = (app.Main.PlatformManager.UserId, app.Save.Currencies[Money], app.Save.Streets[0].Stores.Count);
        OpenScreen(app);

        // Loading another save first stores the current one in the cloud. With the backend down
        // that step fails, and the game must keep its user and its progress.
        line.BackendDown = true;
        app.Click("TuvoSaveLoad");
        app.RunUntil(() => Dialogs(app).IsOpen(SharedPopups.Generic));

        Assert.Equal("TuvoLoadFailedTitle", Message(app).Title);
        Assert.Equal(userId, app.Main.PlatformManager.UserId);
        // The comparer depends on the order of its arguments: the expected value is the earlier
        // state and the actual value the later one.
        Assert.Equal((money, stores), (app.Save.Currencies[Money], app.Save.Streets[0].Stores.Count), new MoneyAndStores());
        Assert.True(app.Main.PopupManager.IsOpen(TuvoContext.TuvoPopup));

        line.BackendDown = false;
        app.Click("Ok");
        app.Click("TuvoSaveLoad");
        // The same button works once the line is back, and the changed user id marks the moment
        // when the other save takes over.
        app.RunUntil(() => app.Main.PlatformManager.UserId == other, 20);
        app.RunToGame();

        Assert.Equal(3, app.Save.Streets[0].Stores.Count);
        Assert.False(app.Main.PopupManager.IsOpen(TuvoContext.TuvoPopup));
    }

    /// <summary>The other computer plays in English; its labels and its date show in the language of this one.</summary>
    [Theory]
    [InlineData("German", "Juwelen", "1.250", "Zuletzt gespielt am", "15.01.2025 12:00")]
    [InlineData("Russian", "Кристаллы", "1\u00A0250", "Последняя игра", "15.01.2025 12:00")]
    [InlineData("English", "Gems", "1,250", "Last played on", "1/15/2025 12:00 PM")]
    public void Every_row_of_the_cloud_saves_is_in_the_language_of_this_computer(string language, string gems, string amount, string lastPlayed, string date)
    {
        using var app = Start();
        // The start amount of 1250 is large enough to need a group separator, which differs
        // between the three languages: a point, a no-break space and a comma.
        app.LinkSaveOfAnotherComputer(elsewhere: ShippedGame.WithItems("""{ "Premium": { "Cost": { "StartAmount": 1250 } } }"""));
        app.Main.PlatformManager.SetLanguage(language);
        OpenScreen(app);

        // Hidden views are left out, so only rows that the player sees are counted.
        var rows = app.Find("SaveGames").SelfAndDescendants().Where(view => view.Name == "SaveRow" && view.ActiveInHierarchy).ToList();
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row => Assert.Contains(Loca.Format("TuvoSaveTime", date), Texts(row)));
        // Reading starts at the label for the premium currency and takes four texts, so each label
        // must be followed directly by its own value.
        Assert.Equal([gems, amount, lastPlayed, date], Texts(rows[1]).SkipWhile(text => text != gems).Take(4));
    }

    [Fact]
    public void Unlinking_asks_first_and_takes_the_save_off_the_account_once_the_network_answers()
    {
        using var app = Start();
        var other = app.LinkSaveOfAnotherComputer();
        OpenScreen(app);

        app.Click("TuvoSaveUnlink");
        // After a refusal the game runs on before the count is checked, so that a request sent in
        // spite of it would have shown.
        app.Click("No");
        app.Run(2);
        Assert.Equal(2, Screen(app).SaveGames!.Saves.Count);

        app.Click("TuvoSaveUnlink");
        app.Click("Yes");
        app.RunUntil(() => Screen(app).SaveGames!.Saves.Count == 1);

        // The network's record is checked as well as the model; a row that vanished only on the
        // screen would not be enough.
        Assert.DoesNotContain(app.StandIns.Accounts.Find(app.Account!.id)!.GetSavegames(GameId), game => game.id == other);
        // The save in use is the one that remains, and for it no unlink button is offered.
        Assert.True(Screen(app).SaveGames!.Saves[0].IsCurrentSavegame);
        Assert.False(app.IsActive("TuvoSaveUnlink"));
    }

    [Fact]
    public void Saving_now_says_whether_the_cloud_has_the_game()
    {
        var line = new Line();
        using var app = Start(new() { Prepare = game => game.Device.WebHandler = line.Through(game.StandIns.WebHandler) });
        OpenScreen(app);

        app.Click("TuvoSaveNow");
        app.RunUntil(() => Dialogs(app).IsOpen(SharedPopups.Generic));
        Assert.Equal("TuvoSaveResultHeaderSuccess", Message(app).Title);
        // The loading state is checked one step after the message appears, not at the same moment.
        app.Step();
        Assert.False(Screen(app).IsLoading);

        app.Click("Ok");
        // Cut only after the first message is dismissed, so the same button gives success and then
        // failure within one game.
        line.BackendDown = true;
        app.Click("TuvoSaveNow");
        app.RunUntil(() => Dialogs(app).IsOpen(SharedPopups.Generic));
        Assert.Equal("TuvoSaveResultHeaderFail", Message(app).Title);
    }

    [Fact]
    public void Starting_a_new_game_asks_first_and_yes_closes_the_screen_and_starts_over()
    {
        using var app = Start();
        var userId = app.Main.PlatformManager.UserId;
        OpenScreen(app);

        app.ScrollTo("AccountTab", "TuvoNewSave");
        app.Click("TuvoNewSave");
        app.Click("No");
        Assert.Equal(userId, app.Main.PlatformManager.UserId);

        app.ScrollTo("AccountTab", "TuvoNewSave");
        app.Click("TuvoNewSave");
        app.Click("Yes");
        // The screen closes at the click, before the new game has loaded; RunToGame then waits for
        // it.
        Assert.False(app.Main.PopupManager.IsOpen(TuvoContext.TuvoPopup));
        app.RunToGame();
        Assert.NotEqual(userId, app.Main.PlatformManager.UserId);
        // Start had taken the game past the tutorial, so a step of zero shows that the progress
        // really began anew.
        Assert.Equal(0, app.Save.TutorialStep);
    }

    [Fact]
    public void The_support_mail_names_the_account_and_escapes_its_text()
    {
        using var app = Start();
        var id = app.Account!.id;

        Screen(app).SendEmailToSupport("Lost save", "one<br>two", null);

        // The line break tag becomes a newline, escaped as %0A, so "one<br>two" turns into
        // "one%0Atwo". The dashes and the account id are appended below the text, and spaces are
        // written as %20, not as a plus sign.
        Assert.Equal(
            "mailto:support@zumbra.example?body=one%0Atwo%0A------------------------------------------------%0ATuvoUserId%3A%20" + id + "%0A&subject=Lost%20save",
            app.Device.OpenedAddresses[^1]);
    }

    [Fact]
    public void Without_a_mail_program_the_support_button_names_the_address_to_write_to()
    {
        using var app = Start();
        // Makes the device refuse to open the mail address, so the toast has to tell the player
        // where to write.
        app.Device.OpensAddresses = false;
        OpenScreen(app);
        app.ScrollTo("AccountTab", "TuvoSupport");

        app.Click("TuvoSupport");
        app.Step(2);

        Assert.Contains("support@zumbra.example", app.Find("Toast").GetComponentInChildren<Label>()!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_account_record_brings_new_saves_and_VIP_models_and_keeps_the_games_model()
    {
        using var app = Start(new() { HasServices = false }, expectAccount: false);
        var screen = new TuvoContext(null);
        Assert.Null(screen.SaveGames);
        // Without an account the request for the games tab leaves the account tab displayed.
        screen.OpenGames();
        Assert.True(screen.AuthDisplayed);

        // The saves are filed under the game's prefix in lower case, and a lastlogin of "0" is
        // still formatted as the start of Unix time, not treated as missing.
        screen.SetTuvoUser(new TuvoUser { id = "first", gameUsers = new() { [GameId.ToLowerInvariant()] = [new TuvoGame { id = "g", lastlogin = "0" }] } });
        var (games, saves, vip) = (screen.GameOverview, screen.SaveGames, screen.VipOverview);
        Assert.Equal("1/1/1970 12:00 AM", Assert.Single(saves!.Saves).SaveTime);

        screen.SetTuvoUser(new TuvoUser { id = "second" });
        Assert.Same(games, screen.GameOverview);
        Assert.NotSame(saves, screen.SaveGames);
        Assert.NotSame(vip, screen.VipOverview);
        Assert.Empty(screen.SaveGames!.Saves);

        // A null record must not take the saves model away again; the view can go on reading it.
        screen.SetTuvoUser(null);
        Assert.NotNull(screen.SaveGames);
    }

    /// <summary>
    /// Collects the label texts of visible views in tree order; OfType drops the nulls of views
    /// that have no label.
    /// </summary>
    private static List<string> Texts(ViewObject view) =>
        [.. view.SelfAndDescendants().Where(part => part.ActiveInHierarchy).Select(part => part.GetComponent<Label>()?.Text).OfType<string>()];

    private static string GameId => Constants.Instance.GetString(Constants.Type.GamePrefix)!;

    /// <summary>
    /// The account arrives from the network some time after the game has started, so the wait is
    /// needed before anything reads app.Account. Tests that cut the network or run without services
    /// must pass expectAccount as false.
    /// </summary>
    private static TestApp Start(GameSetup? setup = null, bool expectAccount = true)
    {
        var app = OptionsTests.StartPastTheTutorial(setup);
        if (expectAccount) app.RunUntil(() => app.Account is not null);
        return app;
    }

    private static void OpenScreen(TestApp app)
    {
        app.Click("OptionsButton");
        app.Click("OptionsAccountOpen");
        app.Step(2);
    }

    private static void OpenDeletion(TestApp app)
    {
        OpenScreen(app);
        app.ScrollTo("AccountTab", "TuvoDeleteAccount");
        app.Click("TuvoDeleteAccount");
    }

    private static void Type(TestApp app, string text)
    {
        app.Click("DeletionConfirmation");
        app.Type(text);
        app.Step(2);
    }

    /// <summary>Lets an hour of play pass, so that fresh news replace the screen's model, and hands back the old one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ReplaceScreenByNews(TestApp app)
    {
        var old = Screen(app);
        // A single step longer than the news interval makes the refresh due at once, and the wait
        // below ends when the root holds a different model.
        app.Step(1, GameContext.NewsUpdateInterval + 1);
        app.RunUntil(() => Screen(app) != old, description: "the news");
        return new WeakReference(old);
    }

    /// <summary>
    /// Looked up at each call and not kept, because a news refresh puts a new model in its place.
    /// </summary>
    private static TuvoContext Screen(TestApp app) => app.Root.Tuvo!;

    private static PopupManager Dialogs(TestApp app) => Screen(app).PopupManager!;

    private static GenericPopupContext Message(TestApp app) => (GenericPopupContext)Dialogs(app).ShownContext(SharedPopups.Generic)!;

    /// <summary>
    /// Also checks that exactly one tab is displayed: Assert.Single fails for none as well as for
    /// two.
    /// </summary>
    private static string ShownTab(TestApp app)
    {
        var screen = Screen(app);
        var shown = new[] { ("Auth", screen.AuthDisplayed), ("Games", screen.GamesDisplayed), ("Vip", screen.VipDisplayed), ("News", screen.NewsDisplayed) };
        return Assert.Single(shown, tab => tab.Item2).Item1;
    }

    /// <summary>The street keeps earning while the screen is open, so the money may only have grown.</summary>
    private sealed class MoneyAndStores : IEqualityComparer<(double Money, int Stores)>
    {
        /// <summary>
        /// Not symmetric: from (100, 3) to (120, 3) counts as equal, from (120, 3) to (100, 3) does
        /// not. A changed number of stores never does.
        /// </summary>
        public bool Equals((double Money, int Stores) before, (double Money, int Stores) after) => after.Money >= before.Money && after.Stores == before.Stores;

        /// <summary>
        /// Uses the stores alone, since values that count as equal may differ in money and must
        /// still share a hash.
        /// </summary>
        public int GetHashCode((double Money, int Stores) value) => value.Stores;
    }

    /// <summary>The game's line to the stand-ins, on which the game backend or the player network can be down.</summary>
    private sealed class Line
    {
        public bool BackendDown { get; set; }
        public bool NetworkDown { get; set; }

        /// <summary>
        /// The handler keeps a reference to this line and not a copy of its flags, so a test can
        /// cut or restore the connection while the game runs.
        /// </summary>
        public HttpMessageHandler Through(HttpMessageHandler standIns) => new Cut(this) { InnerHandler = standIns };

        private sealed class Cut(Line line) : DelegatingHandler
        {
            protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
                IsDown(request.RequestUri!.AbsolutePath)
                    ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable))
                    : base.SendAsync(request, cancellationToken);

            /// <summary>
            /// The path's prefix decides which service is meant, and each flag affects its own
            /// prefix only: with BackendDown set, requests under "/live/" still go through.
            /// </summary>
            private bool IsDown(string path) =>
                (line.BackendDown && path.StartsWith("/backend/", StringComparison.Ordinal)) || (line.NetworkDown && path.StartsWith("/live/", StringComparison.Ordinal));
        }
    }
}
