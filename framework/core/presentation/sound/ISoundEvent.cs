namespace Vorl;

/// <summary>Something that sounds once on a synthesiser's time line: a note, or a burst of noise.</summary>
internal interface ISoundEvent
{
    int FirstSample { get; }

    /// <summary>From its start until it has died away.</summary>
    int SampleCount { get; }

    /// <summary>Adds its samples, from its first one on, to <paramref name="output"/>; <paramref name="levels"/> is as long and free to overwrite.</summary>
    void Render(Span<float> output, Span<float> levels);
}
