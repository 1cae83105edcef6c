namespace Zumbra;

/// <summary>
/// The game model: owns the simulation, the bonuses and the event phases, holds back the income of long absences, adds
/// and removes the event street, and offers one operation per player action.
/// </summary>
public sealed partial class KobalGame : GameInterface<KobalSave>
{
    /// <summary>Limits a step's research and sales to one street: a time warp's.</summary>
    public enum TimewarpType { None = -1, MainGame = 0, Event = 1 }

    private const string EventCurrency = "EventCurrency";

    private bool firstUpdate = true;
    private bool updateSaveClear;

    /// <summary>The bonuses the model itself asks; the same as <see cref="BonusManager"/> unless a street is simulated alone.</summary>
    private BonusManager bonuses = null!;

    /// <summary>The event manager's step.</summary>
    private Action stepEvents = () => { };

    public KobalGame(PopupManager popupManager)
    {
        Device.Display.TargetFrameRate = 60;
        PopupManager = popupManager;
    }

    public KobalSave SaveData { get; private set; } = null!;
    public StoreManager StoreManager { get; private set; } = null!;
    public KobalBonusManager BonusManager { get; private set; } = null!;
    public PopupManager PopupManager { get; }
    public EventManager EventManager { get; private set; } = null!;

    public bool Initialized => true;

    /// <summary>Not before the first step, which settles the time away, and not while income is held back.</summary>
    public bool ReadyForSave => !firstUpdate && OfflineIncome is null;

    public void UpdateInit() { }

    public void InitFromSave(KobalSave saveData, string oldVersion)
    {
        SaveData = saveData;
        if (saveData.TutorialStep == 8) saveData.TutorialStep = 7;
        PinRemoteValues(saveData);
        _ = new Definitions();
        KobalSaveMigrations.StartNewGame(saveData, LumoLocalization.GetInstance().CurrentLanguage);
        KobalSaveMigrations.Migrate(saveData, oldVersion, ClearForNewUser);
        VorlMain.Instance.PlatformManager.SetLanguage(saveData.Language);
        BonusManager = new KobalBonusManager(this);
        Start(saveData, BonusManager);
    }

    /// <summary>The simulation, the event manager and a first step of 0 s, over the bonuses given and, when one is given, an event step of one's own.</summary>
    internal void Start(KobalSave saveData, BonusManager bonusManager, Action? eventStep = null)
    {
        SaveData = saveData;
        bonuses = bonusManager;
        StoreManager = new StoreManager(this, saveData, bonusManager);
        EventManager = new EventManager(saveData);
        EventManager.BuildRunningEvent += addEventStreet;
        EventManager.CleanUpRunningEvent += cleanEvent;
        stepEvents = eventStep ?? EventManager.Update;
        Update(0, handleOffline: true, TimewarpType.None);
    }

    /// <summary>The first migration starts over with a new game, whose income is never held back.</summary>
    private void ClearForNewUser()
    {
        VorlMain.Instance.PlatformManager.ForceNewUser("", "");
        updateSaveClear = true;
    }

    public void Update(float elapsed) => Update(elapsed, handleOffline: true, TimewarpType.None);

    public void Update(float elapsed, bool handleOffline, TimewarpType timewarpType)
    {
        if (elapsed > 0) firstUpdate = false;
        bonuses.InvalidateCache();
        TakeCurrencySnapshot();

        StoreManager.Update(elapsed, timewarpType);
        stepEvents();
        if (string.IsNullOrEmpty(SaveData.EventRunning)) EndEvent();
        if (SaveData.Streets[0].Customers >= 1000) SaveData.EventUnlocked = true;

        if (handleOffline && !updateSaveClear) HoldBackOffline(elapsed);
    }

    /// <summary>The prestige gain of a street with that many customers.</summary>
    public double GetMultiplierForCustomers(double customers) => Math.Sqrt(customers / 2000 + 2.25) - 1.5;

    public void ShowAchievementUnlockedPopup(AchievementDefinition achievement) =>
        PopupManager.OpenPopup("AchievementUnlocked", new AchievementUnlockedContext(achievement));

    /// <summary>Raises the highest amount held of the currency, which some achievements measure.</summary>
    public void UpdateMaxResource(string resource)
    {
        var highest = SaveData.CurrenciesMax;
        if (!highest.ContainsKey(resource)) highest[resource] = 0;
        if (!SaveData.Currencies.TryGetValue(resource, out var amount) || !(amount > highest[resource])) return;

        highest[resource] = amount;
        bonuses.UpdateBonus(KobalBonusType.GlobalResourcesAchievement, resource);
    }

    public void UpdateMaxCustomers(int streetIdx)
    {
        var street = SaveData.Streets[streetIdx];
        if (!(street.Customers > street.CustomersMax)) return;

        street.CustomersMax = street.Customers;
        bonuses.UpdateBonus(KobalBonusType.CustomersAchievement, "");
    }
}
