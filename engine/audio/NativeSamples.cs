using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// Samples outside the managed heap, for a long scratch buffer that is let go at once: a managed one would sit in the
/// large-object heap, whose room is only given back by a full compacting collection.
/// </summary>
public sealed unsafe class NativeSamples : IDisposable
{
    private float* samples;

    /// <summary>Cleared to silence.</summary>
    public NativeSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        Length = length;
    }

    public int Length { get; }

    public Span<float> Span => samples is null ? throw new ObjectDisposedException(nameof(NativeSamples)) : new(samples, Length);

    public void Dispose()
    {
        NativeMemory.Free(samples);
        samples = null;
    }
}
