/*
 * Plays one move at a time on PanelBG, started by a change of the bound flag: opening runs from
 * ButtonPos to the screen centre, closing runs back. Finish ends a move, whether called by the
 * sequence's last callback, by the deadline in OnFrame or by the next change of the flag. The two
 * playing flags tell it which end pose to set, so Open and Close raise theirs before Play.
 */
namespace Vorl;

/// <summary>Grows a panel out of its button when the bound flag turns true, and shrinks it back when it turns false.</summary>
public sealed class PopupOpenAnimation : ComponentSingleSetter<RectTransform, bool>
{
    private const float GraceSeconds = 0.5f;
    private static readonly Vector2 MinScale = new(0.001f);

    private Sequence? sequence;
    private bool openAnimIsPlaying;
    private bool closeAnimIsPlaying;
    private float timeToForceFinish;

    public RectTransform ButtonPos { get; set; } = null!;
    public RectTransform PanelBG { get; set; } = null!;
    public float Duration { get; set; } = 0.5f;

    /// <summary>The closed panel is parked off screen and stays active.</summary>
    public bool KeepActive { get; set; }

    protected override void OnCreated()
    {
        PanelBG.ViewObject.SetActive(KeepActive);
        if (KeepActive) PanelBG.WorldPosition = PopupPlaces.OffScreen;
        Target ??= RectTransform;
        base.OnCreated();
    }

    protected override void OnValueChanged(bool open)
    {
        // A move still running jumps to its end first, so a close that is cut short cannot put
        // away the panel that Open then shows.
        Finish();
        timeToForceFinish = Duration + GraceSeconds;
        if (open) Open();
        else Close();
    }

    protected override void OnFrame()
    {
        // With a Duration of 0.5 a move is forced to its end after 1 second if the callback has
        // not come; below zero the countdown rests and Finish finds nothing left to do.
        if (timeToForceFinish >= 0) timeToForceFinish -= Time.Delta;
        if (timeToForceFinish < 0) Finish();
    }

    private void Open()
    {
        PanelBG.ViewObject.SetActive(true);
        openAnimIsPlaying = true;
        PanelBG.LocalScale = MinScale;
        PanelBG.WorldPosition = ButtonPos.WorldPosition;
        Play(Vector2.One, PopupPlaces.ScreenCenter, Ease.QuartIn);
    }

    private void Close()
    {
        closeAnimIsPlaying = true;
        Play(MinScale, ButtonPos.WorldPosition, Ease.QuartOut);
    }

    private void Play(Vector2 scale, Vector2 position, Ease ease) => sequence = new Sequence(this)
        .Insert(0, PanelBG.ScaleTo(scale, Duration).WithEase(ease))
        .Insert(0, PanelBG.MoveTo(position, Duration).WithEase(ease))
        .AppendCallback(Finish);

    private void Finish()
    {
        if (openAnimIsPlaying) Pose(Vector2.One, PopupPlaces.ScreenCenter);
        if (closeAnimIsPlaying) PutAway();

        sequence?.Kill();
        sequence = null;
        openAnimIsPlaying = closeAnimIsPlaying = false;
    }

    private void PutAway()
    {
        if (KeepActive) Pose(MinScale, PopupPlaces.OffScreen);
        else PanelBG.ViewObject.SetActive(false);
    }

    private void Pose(Vector2 scale, Vector2 position) => (PanelBG.LocalScale, PanelBG.WorldPosition) = (scale, position);
}
