namespace Vorl;

/// <summary>Sets a running animator's trigger on true and resets it on false.</summary>
public sealed class AnimatorTriggerSetter : ComponentSingleSetter<Animator, bool>
{
    public string AnimatorParameterName { get; set; } = "";

    protected override void OnValueChanged(bool newValue)
    {
        if (!Target.IsInitialized) return;

        if (newValue) Target.SetTrigger(AnimatorParameterName);
        else Target.ResetTrigger(AnimatorParameterName);
    }
}
