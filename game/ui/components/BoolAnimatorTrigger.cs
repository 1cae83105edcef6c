namespace Zumbra;

/// <summary>Sets a trigger of the animator on its view whenever the bound flag turns true.</summary>
public sealed class BoolAnimatorTrigger : SingleSetter<bool>
{
    private Animator? animator;

    public string Trigger { get; set; } = "";

    protected override void OnValueChanged(bool newValue)
    {
        if (!newValue) return;

        animator ??= GetComponent<Animator>();
        animator?.SetTrigger(Trigger);
    }
}
