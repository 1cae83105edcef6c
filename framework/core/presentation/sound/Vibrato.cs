namespace Vorl;

/// <summary>A slow wobble of the pitch, which makes a held note sing.</summary>
/// <param name="Semitones">How far the pitch swings either way.</param>
/// <param name="Hertz">How many swings a second.</param>
/// <param name="Onset">Seconds over which it grows from nothing, so that short notes stay steady.</param>
public readonly record struct Vibrato(double Semitones, double Hertz, double Onset = 0.25);
