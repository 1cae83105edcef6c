using System.Collections.Immutable;

namespace Vorl.Engine;

/// <summary>A way into a state, taken when all its conditions hold: <c>Transition.To("Open").From("Shut").OnTrigger("Show")</c>.</summary>
public sealed record Transition
{
    private Transition(string target) => Target = target;

    internal string Target { get; }
    internal string? Source { get; private init; }
    internal string? Trigger { get; private init; }
    internal bool WaitsForEnd { get; private init; }
    internal ImmutableArray<(string Parameter, int Value)> Conditions { get; private init; } = [];

    /// <summary>From any other state unless <see cref="From"/> names one; with a trigger it also restarts the target.</summary>
    public static Transition To(string state) => new(state);

    public Transition From(string state) => this with { Source = state };

    /// <summary>Needs the trigger to be set, and resets it.</summary>
    public Transition OnTrigger(string trigger) => this with { Trigger = trigger };

    public Transition When(string parameter, bool value = true) => When(parameter, value ? 1 : 0);

    public Transition When(string parameter, int value) => this with { Conditions = Conditions.Add((parameter, value)) };

    /// <summary>Waits for the clip to end, or for a looping one to come round.</summary>
    public Transition AtEnd() => this with { WaitsForEnd = true };

    internal bool Leaves(string state) => Source is null ? Trigger is not null || Target != state : Source == state;
}
