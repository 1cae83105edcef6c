namespace Vorl;

/// <summary>Plays an animator at the bound speed.</summary>
public sealed class AnimatorSpeedSetter : ComponentSingleSetter<Animator, float>
{
    protected override void OnValueChanged(float newValue) => Target.Speed = newValue;
}
