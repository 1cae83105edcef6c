/*
 * Keeps the frame's timing, which changes only in Advance.
 */
namespace Vorl.Engine;

internal sealed class FrameClock
{
    public float Delta { get; private set; }
    public double SinceStart { get; private set; }
    public long FrameCount { get; private set; }

    public void Advance(double seconds)
    {
        Delta = (float)seconds;
        // Adds the double, not Delta, so float rounding does not pile up.
        SinceStart += seconds;
        FrameCount++;
    }
}
