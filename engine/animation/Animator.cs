namespace Vorl.Engine;

/// <summary>
/// Plays a controller's states on its object, taking at most one transition a frame. Whenever it becomes active it
/// starts over in the first state; bool and integer parameters are kept, and may be set at any time.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> parameters = [];
    private readonly HashSet<string> triggers = [];
    private StatePlayback? playback;

    /// <summary>A clip has reached an <see cref="AnimationEvent.Named"/> event.</summary>
    public event Action<string>? EventRaised;

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsActiveAndEnabled) Enter(value?.FirstState);
        }
    }

    /// <summary>1 is normal; at 0 or less, clips stand still.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>It is active and has a controller.</summary>
    public bool IsInitialized => playback is not null;

    public string? StateName => playback?.State.Name;

    public bool GetBool(string name) => GetInteger(name) != 0;

    public int GetInteger(string name) => parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => parameters[name] = value;

    /// <summary>It stays set until a transition uses it or the animator is deactivated.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    internal void Announce(string eventName) => EventRaised?.Invoke(eventName);

    protected override void OnActivated() => Enter(Controller?.FirstState);

    protected override void OnBeforeFirstFrame() => Advance(0);

    protected override void OnFrame() => Advance(Speed > 0 ? Time.Delta * Speed : 0);

    protected override void OnDeactivated()
    {
        triggers.Clear();
        Enter(null);
    }

    private void Advance(float seconds)
    {
        playback?.Advance(seconds);
        if (FindOpenTransition() is not { } transition) return;

        if (transition.Trigger is { } trigger) ResetTrigger(trigger);
        Enter(Controller!.States[transition.Target]);
        playback?.Advance(0);
    }

    private void Enter(AnimatorState? state)
    {
        // A popup that its closing clip has hidden must not come back in that clip's last pose.
        playback?.Leave(mayKeepPose: IsActiveAndEnabled);
        playback = state is null ? null : new StatePlayback(this, state);
    }

    private Transition? FindOpenTransition()
    {
        if (playback is null) return null;

        foreach (var transition in Controller!.Transitions)
        {
            if (transition.Leaves(playback.State.Name) && (playback.IsAtEnd || !transition.WaitsForEnd) && ParametersAllow(transition)) return transition;
        }

        return null;
    }

    private bool ParametersAllow(Transition transition)
    {
        foreach (var (parameter, value) in transition.Conditions)
        {
            if (GetInteger(parameter) != value) return false;
        }

        return transition.Trigger is null || triggers.Contains(transition.Trigger);
    }
}
