namespace Zumbra;

/// <summary>
/// The seven-day reward calendar (popup "DailyReward"). The streak lives in the ledger: a day counter that grows by one a
/// day, and one item for each day that is held until the day is claimed. A missed day restarts the week; a completed week
/// starts a new one.
/// </summary>
public sealed partial class DailyRewardContext : UpdatedContext
{
    private readonly Property<Collection<DailyRewardDayContext>> daysProperty = new(new Collection<DailyRewardDayContext>());
    public Collection<DailyRewardDayContext> Days { get => daysProperty.Value; set => daysProperty.Value = value; }

    private readonly Property<DailyRewardDayContext?> selectedDayProperty = new();
    public DailyRewardDayContext? SelectedDay { get => selectedDayProperty.Value; set => selectedDayProperty.Value = value; }

    private readonly BoolProperty openPopUpProperty = new();
    public bool OpenPopUp { get => openPopUpProperty.Value; set => openPopUpProperty.Value = value; }

    /// <summary>True while the panel that explains the rewards is open.</summary>
    private readonly BoolProperty isDailyRewardPopUpClosedProperty = new();
    public bool IsDailyRewardPopUpClosed { get => isDailyRewardPopUpClosedProperty.Value; set => isDailyRewardPopUpClosedProperty.Value = value; }

    private readonly BoolProperty showDailyRewardPromoProperty = new();
    public bool ShowDailyRewardPromo { get => showDailyRewardPromoProperty.Value; set => showDailyRewardPromoProperty.Value = value; }

    private readonly FloatProperty progressProperty = new();
    public float Progress { get => progressProperty.Value; set => progressProperty.Value = value; }

    private readonly IntProperty streakIndexProperty = new();
    public int StreakIndex { get => streakIndexProperty.Value; set => streakIndexProperty.Value = value; }

    private readonly BoolProperty streakSuccessProperty = new();
    public bool StreakSuccess { get => streakSuccessProperty.Value; set => streakSuccessProperty.Value = value; }

    private readonly BoolProperty openTableFlipPopUpProperty = new();
    public bool OpenTableFlipPopUp { get => openTableFlipPopUpProperty.Value; set => openTableFlipPopUpProperty.Value = value; }

    private readonly FloatProperty scrollbarPositionProperty = new();
    public float ScrollbarPosition { get => scrollbarPositionProperty.Value; set => scrollbarPositionProperty.Value = value; }

    private readonly Property<string?> timeUntilDaySwitchProperty = new();
    public string? TimeUntilDaySwitch { get => timeUntilDaySwitchProperty.Value; set => timeUntilDaySwitchProperty.Value = value; }

    private readonly BoolProperty videoAvailableProperty = new();
    public bool VideoAvailable { get => videoAvailableProperty.Value; set => videoAvailableProperty.Value = value; }

    private readonly Property<string?> newVideoInProperty = new();
    public string? NewVideoIn { get => newVideoInProperty.Value; set => newVideoInProperty.Value = value; }

    private readonly BoolProperty aBDailyRewardPromoProperty = new();
    public bool ABDailyRewardPromo { get => aBDailyRewardPromoProperty.Value; set => aBDailyRewardPromoProperty.Value = value; }

    private readonly BoolProperty firstOpenedProperty = new();
    public bool FirstOpened { get => firstOpenedProperty.Value; set => firstOpenedProperty.Value = value; }

    private readonly Property<DateTime> todayProperty = new();

    /// <summary>The date that the game's clock stands at, which the calendars show.</summary>
    public DateTime Today { get => todayProperty.Value; set => todayProperty.Value = value; }

    public const int AMOUNT_DAYS = 7;
    public const string ResetItem = "DailyRewardReset";
    public const string DayPrefix = "DailyReward";
    public const string StatusKey = "DailyRewardStatus";
    public const string FirstOpenedStatus = "FirstOpened";

    /// <summary>On this counter every day of a week has had its turn; one more, and the week is complete.</summary>
    private const int LastCounterOfWeek = AMOUNT_DAYS;

    private readonly GameContext gameContext;
    private long shownSecondsToSwitch = long.MinValue;
    private int selectedCounter;

    public DailyRewardContext(GameContext gameContext)
    {
        this.gameContext = gameContext;
        for (var day = 1; day <= AMOUNT_DAYS; day++) Days.Add(new DailyRewardDayContext(this, gameContext, day, DayPrefix + day));

        selectedCounter = Data.GetItemAmount(ResetItem);
        SelectedDay = DayOf(selectedCounter);
        Progress = 0;
        ScrollbarPosition = 0;
        MarkNextInLine();
    }

    /// <summary>The VIP rewards come with any VIP rank of the player's network account, ready or not.</summary>
    public static bool HasVipRank => VorlMain.Instance?.TuvoManager is { TuvoUser.vip.rank: > 0 };

    private static DataManager Data => VorlMain.Instance.DataManager;

    private static string Status
    {
        get => Device.Preferences.GetString(StatusKey);
        set => Device.Preferences.SetString(StatusKey, value);
    }

    /// <summary>Runs in every step, shown or not, so that the marks and the resets follow the day counter.</summary>
    public override void Update(float elapsed)
    {
        ShowTimeUntilDaySwitch();
        Today = QuorvantTime.Instance.LocalNow.Date;
        var today = Data.GetItemAmount(ResetItem) + 1;
        if (today > LastCounterOfWeek + 1 && ResetCycle())
        {
            MarkNextInLine();
            return;
        }

        FollowDayCounter(today - 1);
        ShowDailyRewardPromo = SelectedDay is { Claimable: true } && gameContext.Tutorial?.ShopUnlocked == true;
        if (!UpdateDays(today, elapsed)) return;

        if (animationTimer < 0 && !IsDailyRewardPopUpClosed) Animate();
        animationTimer -= Time.Delta;
    }

    public void ClosePopup() => gameContext.PopupManager.ClosePopup(PopupContext.DailyRewardPopup);

    /// <summary>False when a missed day restarted the week and the days were marked anew by that.</summary>
    private bool UpdateDays(int today, float elapsed)
    {
        foreach (var day in Days)
        {
            if (SelectedDay is { IsAlreadyClaimed: true } && StreakIndex < AMOUNT_DAYS - 1) StreakIndex = today;

            var held = Data.GetItemAmount(day.RewardId);
            if (held > 0 && day.Index < today && RestartCycle())
            {
                MarkNextInLine();
                return false;
            }

            day.Claimable = day.Index == today && held > 0;
            day.IsAlreadyClaimed = day.Index < today || (day.Index == today && held == 0);
            day.IsThisNextInLine();
            day.Update(elapsed);
        }

        return true;
    }

    /// <summary>A new day selects its own reward, so that a game left open shows it waiting.</summary>
    private void FollowDayCounter(int counter)
    {
        if (counter == selectedCounter) return;

        selectedCounter = counter;
        SelectedDay = DayOf(counter);
    }

    private DailyRewardDayContext DayOf(int counter) => Days[counter < AMOUNT_DAYS ? counter : 0];

    private void MarkNextInLine()
    {
        foreach (var day in Days) day.IsThisNextInLine();
    }

    /// <summary>The text changes with whole seconds at most, so it is made again only then.</summary>
    private void ShowTimeUntilDaySwitch()
    {
        var seconds = Data.GetTimeToNextChange(ResetItem);
        var whole = seconds >= 0 ? (long)Math.Ceiling(seconds) : -1;
        if (whole == shownSecondsToSwitch) return;

        shownSecondsToSwitch = whole;
        TimeUntilDaySwitch = whole >= 0 ? LocaHelper.AsTimeString(whole, true, false, false) : "";
    }
}
