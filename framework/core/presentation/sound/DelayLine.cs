namespace Vorl;

/// <summary>A ring of past values, for the lines of a <see cref="Room"/>.</summary>
internal sealed class DelayLine(int length)
{
    private readonly double[] values = new double[length];
    private int position;
    private double dulled;

    /// <summary>Feeds back what comes out, a little duller each time round.</summary>
    public double Comb(double input, double feedback, double dullness)
    {
        var output = values[position];
        dulled = output * (1 - dullness) + dulled * dullness;
        return Write(input + feedback * dulled, output);
    }

    /// <summary>Passes every pitch at the same level but each at its own delay.</summary>
    public double Diffuse(double input, double gain)
    {
        var stored = values[position];
        var written = input + gain * stored;
        return Write(written, stored - gain * written);
    }

    private double Write(double value, double output)
    {
        values[position] = value;
        if (++position == values.Length) position = 0;
        return output;
    }
}
