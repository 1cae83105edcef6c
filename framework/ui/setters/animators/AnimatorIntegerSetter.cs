namespace Vorl;

/// <summary>Passes the bound number to an animator's parameter.</summary>
public sealed class AnimatorIntegerSetter : AnimatorParameterSetter<int>
{
    protected override void SetAnimatorParameter(int value) => Target.SetInteger(AnimatorParameterName, value);
}
