namespace Vorl;

/// <summary>Works on everything a synthesiser has mixed. It starts afresh on every render, so that renders are alike.</summary>
internal interface IEffect
{
    /// <summary>How long it rings on after the sound has ended.</summary>
    int TailSamples { get; }

    /// <summary>Changes the samples in place. A loop is first heard round and round for as long as the tail, since its end comes before its start.</summary>
    void Apply(Span<float> samples, bool loops);
}
