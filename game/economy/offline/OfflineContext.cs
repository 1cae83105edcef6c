namespace Zumbra;

/// <summary>The "OfflineProgress" popup: the income held back while the game was closed, paid once, or twice after a video.</summary>
public sealed class OfflineContext : UpdatedContext, VideoReward
{
    private readonly Property<string?> elapsedTimeProperty = new();
    public string? ElapsedTime { get => elapsedTimeProperty.Value; set => elapsedTimeProperty.Value = value; }

    private readonly Property<Collection<ResourceContext>> incomeProperty = new(new Collection<ResourceContext>());
    public Collection<ResourceContext> Income { get => incomeProperty.Value; set => incomeProperty.Value = value; }

    private readonly Property<Collection<ResourceContext>> doubleIncomeProperty = new(new Collection<ResourceContext>());
    public Collection<ResourceContext> DoubleIncome { get => doubleIncomeProperty.Value; set => doubleIncomeProperty.Value = value; }

    private readonly KobalGame game;
    private readonly PopupManager popupManager;
    private readonly GameContext gameContext;
    private readonly VideoLoadingAnimationHelper videoLoadingAnimationHelper;
    private double elapsedTime;
    private long shownSeconds = -1;

    public OfflineContext(KobalGame game, PopupManager popupManager, GameContext gameContext)
    {
        this.game = game;
        this.popupManager = popupManager;
        this.gameContext = gameContext;
        VorlMain.Instance.DataManager.RegisterVideoReward(this);
        videoLoadingAnimationHelper = new VideoLoadingAnimationHelper(gameContext, this, "Startup");
    }

    public string RewardId => "DoubleOfflineProgress";
    public string? Placement => "Startup";
    public string? TransactionId => null;
    public bool WaitForConfirmation => false;

    /// <summary>While the popup is open the game keeps holding income back, so the rows follow the growing time away.</summary>
    public override void Update(float elapsed)
    {
        if (game.OfflineIncome is { } income && game.OfflineTime != elapsedTime) ShowIncome(income);
        if (videoLoadingAnimationHelper.waitForVideoAvailable) videoLoadingAnimationHelper.UpdateLoading(elapsed);
    }

    /// <summary>Takes the income once.</summary>
    public void OnNormalIncome()
    {
        game.ApplyOfflineProgress(false);
        Close();
    }

    /// <summary>Plays a video for twice the income, behind the loading overlay until one is ready.</summary>
    public void OnDoubleIncome() => videoLoadingAnimationHelper.LoadAndPlayVideo();

    /// <summary>A video that failed or was cut short changes nothing, and both buttons stay.</summary>
    public void OnAfterVideo(bool success)
    {
        if (!success) return;

        game.ApplyOfflineProgress(true);
        Close();
    }

    private void ShowIncome(OrderedDictionary<string, double> income)
    {
        elapsedTime = game.OfflineTime;
        ShowTimeAway();
        if (!UpdateRowsInPlace(income)) RebuildRows(income);
    }

    /// <summary>The text shows whole seconds at most, so it is made again only when they change.</summary>
    private void ShowTimeAway()
    {
        var seconds = (long)MathF.Round((float)elapsedTime);
        if (seconds == shownSeconds) return;

        shownSeconds = seconds;
        ElapsedTime = LocaHelper.AsTimeString((float)elapsedTime, true, false, false);
    }

    /// <summary>Currencies with nothing earned get no row.</summary>
    private void RebuildRows(OrderedDictionary<string, double> income)
    {
        Income.Clear();
        DoubleIncome.Clear();
        foreach (var (currency, amount) in income)
        {
            if (amount <= 0) continue;

            var icon = Definitions.RESOURCE_VALUES.GetValueOrDefault(currency)?.FontIcon;
            Income.Add(new ResourceContext(icon, currency, amount, double.NegativeInfinity));
            DoubleIncome.Add(new ResourceContext(icon, currency, amount * 2, double.NegativeInfinity));
        }
    }

    /// <summary>While the same currencies keep earning, the rows keep their views and only their amounts move.</summary>
    private bool UpdateRowsInPlace(OrderedDictionary<string, double> income)
    {
        var row = 0;
        foreach (var (currency, amount) in income)
        {
            if (amount <= 0) continue;
            if (row >= Income.Count || Income[row].Name != currency) return false;

            row++;
        }

        if (row != Income.Count) return false;

        row = 0;
        foreach (var (_, amount) in income)
        {
            if (amount <= 0) continue;

            SetAmount(Income[row], amount);
            SetAmount(DoubleIncome[row++], amount * 2);
        }

        return true;
    }

    private static void SetAmount(ResourceContext row, double amount)
    {
        row.SetBaseAmount(amount);
        row.Amount = amount;
    }

    /// <summary>The coins of what was collected fly into the money of the top bar.</summary>
    private void Close()
    {
        popupManager.ClosePopup(GamePopups.OfflineProgress);
        SoundManager.PlaySound(GameSounds.Collect);
        foreach (var row in Income) gameContext.FlyCoins(Definitions.RESOURCE_VALUES.GetValueOrDefault(row.Name ?? "")?.Icon);
    }
}
