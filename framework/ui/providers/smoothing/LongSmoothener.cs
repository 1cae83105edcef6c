namespace Vorl;

/// <summary>Follows a long step by step.</summary>
public sealed class LongSmoothener() : Smoothener<long>(minStep: 1)
{
    protected override long StepFor(long distance, float frames) => (long)Math.Ceiling(distance / (double)frames);
}
