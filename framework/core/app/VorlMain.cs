namespace Vorl;

/// <summary>The app root, through which everything reaches the shared managers.</summary>
public abstract class VorlMain : Component
{
    private static readonly AppLocal<VorlMain> instance = new();

    public static VorlMain Instance => instance.Value;

    public PopupManager PopupManager { get; set; } = null!;
    public PlatformManager PlatformManager { get; protected set; } = null!;
    public DataManager DataManager { get; protected set; } = null!;
    public TuvoManager TuvoManager { get; protected set; } = null!;
    public string PlatformName => "Android";

    public virtual bool IsReadyForSave => true;
    public virtual bool IsReadyForPromotion => true;
    public virtual bool IsReadyToRegister => DataManager.UseCloudSave;
    public virtual bool IsReadyForInfoPopups => false;
    public virtual bool UserSwitchInProgress => false;

    public virtual void ShowInfoPopup(InfoTypes infoType, params string[] args) { }

    public virtual void CreateNewGame() { }

    public virtual void SwitchUser() { }

    public virtual Dictionary<string, string> GetVexaHubMetaData() => [];

    protected override void OnCreated() => instance.Value = this;
}
