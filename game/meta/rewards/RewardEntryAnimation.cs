namespace Zumbra;

/// <summary>Pops the reward's picture up again, with the reward sound, each time the popup moves on to its next entry.</summary>
public sealed class RewardEntryAnimation : SingleSetter<bool>
{
    private const float StartScale = 0.5f;

    private Sequence? pop;

    protected override void OnValueChanged(bool newValue)
    {
        if (!newValue) return;

        pop?.Kill();
        RectTransform.LocalScale = new Vector2(StartScale);
        pop = new Sequence(this)
            .Append(RectTransform.ScaleTo(1.12f, 0.18f).WithEase(Ease.CubicOut))
            .Append(RectTransform.ScaleTo(1, 0.12f).WithEase(Ease.QuadInOut));
        SoundManager.PlaySound(GameSounds.Reward);
    }
}
