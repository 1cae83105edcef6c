namespace Vorl;

/// <summary>Passes the bound flag to an animator's parameter.</summary>
public sealed class AnimatorBooleanSetter : AnimatorParameterSetter<bool>
{
    protected override void SetAnimatorParameter(bool value) => Target.SetBool(AnimatorParameterName, value);
}
