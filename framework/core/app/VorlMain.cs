namespace Vorl;

/// <summary>The app root, through which every subsystem reaches the shared managers.</summary>
public abstract class VorlMain : Component
{
    private static readonly AppLocal<VorlMain> instance = new();

    public static VorlMain Instance => instance.Value;

    public PopupManager PopupManager { get; set; } = null!;

    protected override void OnCreated() => instance.Value = this;
}
