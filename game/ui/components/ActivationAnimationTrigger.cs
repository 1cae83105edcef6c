namespace Zumbra;

/// <summary>Sets a trigger of the animator on its view each time the view becomes active.</summary>
public sealed class ActivationAnimationTrigger : Component
{
    private Animator? animator;

    public string TriggerName { get; set; } = "";

    protected override void OnActivated()
    {
        animator ??= GetComponent<Animator>();
        animator?.SetTrigger(TriggerName);
    }
}
