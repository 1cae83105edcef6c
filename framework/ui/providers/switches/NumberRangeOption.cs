namespace Vorl;

/// <summary>The option for the numbers from <see cref="Min"/> up to <see cref="Max"/>.</summary>
public sealed class NumberRangeOption : RangeOption
{
    public float Min { get; set; }
    public float Max { get; set; }
    public bool InclusiveMax { get; set; }

    public bool Contains(float number) => number >= Min && (InclusiveMax ? number <= Max : number < Max);
}
