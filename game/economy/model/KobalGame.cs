namespace Zumbra;

/// <summary>The game model.</summary>
public sealed class KobalGame(PopupManager popupManager) : GameInterface<KobalSave>
{
    private bool firstUpdate = true;

    public PopupManager PopupManager { get; } = popupManager;
    public KobalSave SaveData { get; private set; } = null!;
    public bool Initialized => true;

    /// <summary>Not before the first step, which settles the time that the player was away.</summary>
    public bool ReadyForSave => !firstUpdate;

    public void InitFromSave(KobalSave saveData, string oldVersion) => SaveData = saveData;

    public void UpdateInit() { }

    public void Update(float elapsed)
    {
        if (elapsed > 0) firstUpdate = false;
    }
}
