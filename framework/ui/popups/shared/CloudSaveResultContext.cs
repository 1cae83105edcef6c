/*
 * Holds two independent outcomes, cloud and local, in observable properties that
 * CloudSaveResultView binds by name, so renaming either accessor must go through nameof there. The
 * button of the view calls CloseWindow, which closes the popup by its shared name; the per-frame
 * Update has nothing to do.
 */
namespace Vorl;

/// <summary>The "CloudSaveResult" popup: where a save that the player asked for has arrived.</summary>
public sealed class CloudSaveResultContext : UpdatedContext
{
    private readonly BoolProperty cloudSaveDoneProperty = new();
    private readonly BoolProperty localSaveDoneProperty = new();
    private readonly PopupManager popupManager;

    public CloudSaveResultContext(bool cloudSaveDone, bool localSaveDone, PopupManager popupManager)
    {
        CloudSaveDone = cloudSaveDone;
        LocalSaveDone = localSaveDone;
        this.popupManager = popupManager;
    }

    public bool CloudSaveDone { get => cloudSaveDoneProperty.Value; set => cloudSaveDoneProperty.Value = value; }
    public bool LocalSaveDone { get => localSaveDoneProperty.Value; set => localSaveDoneProperty.Value = value; }

    public void CloseWindow() => popupManager.ClosePopup(SharedPopups.CloudSaveResult);

    public override void Update(float elapsed) { }
}
