namespace Vorl;

/// <summary>How loud a note is over time. It starts and ends in silence, so that it never clicks.</summary>
/// <param name="Attack">Seconds to rise to full level.</param>
/// <param name="Decay">Seconds in which it then falls about two thirds of the way to the sustain level.</param>
/// <param name="Sustain">The level it settles at while held, from 0 to 1.</param>
/// <param name="Release">Seconds to fade out once let go.</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double LevelAt(double time, double heldSeconds)
    {
        var level = time < Attack ? time / Attack : Sustain + (1 - Sustain) * Math.Exp((Attack - time) / Decay);
        return time <= heldSeconds ? level : level * Math.Max(0, 1 - (time - heldSeconds) / Release);
    }
}
