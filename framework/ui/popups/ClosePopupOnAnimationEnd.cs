namespace Vorl;

/// <summary>Closes a popup when an event at the end of its animation calls <see cref="AnimationFinished"/>.</summary>
public sealed class ClosePopupOnAnimationEnd : Component
{
    public string PopupName { get; set; } = "";

    public void AnimationFinished() => VorlMain.Instance.PopupManager.ClosePopup(PopupName);
}
