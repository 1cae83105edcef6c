namespace Vorl;

/// <summary>Sets a parameter of an animator. One that is not running yet keeps the value for its start.</summary>
public abstract class AnimatorParameterSetter<T> : ComponentSingleSetter<Animator, T>
{
    public string AnimatorParameterName { get; set; } = "";

    protected override void OnValueChanged(T newValue) => SetAnimatorParameter(newValue);

    protected abstract void SetAnimatorParameter(T value);
}
