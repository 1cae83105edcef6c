using System.Collections;

namespace Zumbra;

/// <summary>
/// The upgrade button's command: a click upgrades once, and holding the button upgrades again and again, faster and faster,
/// from 0.58 s into the hold, until it is let go, can no longer be used or is hidden.
/// </summary>
public sealed class HoldButtonUpgrade : UIEventCommand<Button>, IPointerDownHandler, IPointerUpHandler
{
    private bool isPressed;
    private bool repeatRunning;
    private int cycles;

    /// <summary>The longest wait, at the first cycle, in seconds.</summary>
    public double UpgradeCycleTime { get; set; } = 0.3f;

    /// <summary>The shortest wait, in seconds.</summary>
    public double MinCycleTime { get; set; } = 0.1f;

    public double CyclesUntilMinSpeed { get; set; } = 10;

    /// <summary>Plays the click on press and on each repeat.</summary>
    public bool PlaySound { get; set; } = true;

    public void OnButtonDown()
    {
        isPressed = true;
        if (PlaySound) SoundManager.PlaySound(InterfaceSounds.ButtonClick);
    }

    public void OnButtonUp() => isPressed = false;

    // A press on a button that cannot be used is no press at all.
    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsPrimary && Target is { IsInteractable: true }) OnButtonDown();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer)
    {
        if (pointer.IsPrimary) OnButtonUp();
    }

    protected override UIEvent<Action> GetEvent(Button target) => new(handler => target.Clicked += handler, handler => target.Clicked -= handler);

    /// <summary>One upgrade; the click of a repeat, since the press has played the first.</summary>
    protected override void OnEvent()
    {
        base.OnEvent();
        if (PlaySound && cycles > 0) SoundManager.PlaySound(InterfaceSounds.ButtonClick);
    }

    protected override void OnFrame()
    {
        if (isPressed && !repeatRunning) StartRoutine(Repeat());
    }

    // Hiding the button ends its routines, and a release that follows must not find it still pressed.
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        (isPressed, repeatRunning) = (false, false);
    }

    private IEnumerator Repeat()
    {
        repeatRunning = true;
        cycles = 0;
        while (isPressed && Target is { IsInteractable: true } && ViewObject.ActiveInHierarchy)
        {
            if (cycles >= 2) OnEvent();
            yield return Wait.Seconds(WaitAt(cycles));
            cycles++;
        }

        repeatRunning = false;
    }

    /// <summary>The wait shrinks evenly from the longest to the shortest over the first cycles.</summary>
    private double WaitAt(int cycle) => float.Lerp((float)UpgradeCycleTime, (float)MinCycleTime, Math.Clamp((float)(cycle / CyclesUntilMinSpeed), 0, 1));
}
