namespace Vorl;

/// <summary>A state-variable filter that passes a band around its centre at unit gain. It stays stable while the centre moves.</summary>
internal struct BandPass
{
    private double g, k, a1, a2, a3, state1, state2;

    public void Tune(double hertz, double sharpness, int sampleRate)
    {
        g = Math.Tan(Math.PI * Math.Min(hertz, sampleRate * 0.45) / sampleRate);
        k = 1 / sharpness;
        a1 = 1 / (1 + g * (g + k));
        (a2, a3) = (g * a1, g * g * a1);
    }

    public double Next(double input)
    {
        var v3 = input - state2;
        var v1 = a1 * state1 + a2 * v3;
        var v2 = state2 + a2 * state1 + a3 * v3;
        (state1, state2) = (2 * v1 - state1, 2 * v2 - state2);
        return k * v1;
    }
}
