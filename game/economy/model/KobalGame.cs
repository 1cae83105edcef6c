#pragma warning disable CS0169 // filled in next
namespace Zumbra;

/// <summary>
/// The game model: owns the simulation, the bonuses and the event phases, holds back the income of long absences, adds
/// and removes the event street, and offers one operation per player action.
/// </summary>
public sealed partial class KobalGame : GameInterface<KobalSave>
{
    /// <summary>Limits a step's research and sales to one street: a time warp's.</summary>
    public enum TimewarpType { None = -1, MainGame = 0, Event = 1 }

    private bool firstUpdate = true;
    private bool updateSaveClear;

    public KobalGame(PopupManager popupManager)
    {
        PopupManager = popupManager;
    }

    public KobalSave SaveData { get; private set; } = null!;
    public StoreManager StoreManager { get; private set; } = null!;
    public KobalBonusManager BonusManager { get; private set; } = null!;
    public PopupManager PopupManager { get; }
    public EventManager EventManager { get; private set; } = null!;

    /// <summary>Income held back since a long step; null when nothing is.</summary>
    public OrderedDictionary<string, double>? OfflineIncome { get; private set; }

    /// <summary>Seconds of all held-back steps.</summary>
    public double OfflineTime { get; private set; }

    public bool Initialized => true;

    /// <summary>Not before the first step, which settles the time away, and not while income is held back.</summary>
    public bool ReadyForSave => !firstUpdate && OfflineIncome is null;

    public void UpdateInit() { }

    public void InitFromSave(KobalSave saveData, string oldVersion) => SaveData = saveData;

    public void Update(float elapsed) => Update(elapsed, handleOffline: true, TimewarpType.None);

    public void Update(float elapsed, bool handleOffline, TimewarpType timewarpType)
    {
        if (elapsed > 0) firstUpdate = false;
    }
}
