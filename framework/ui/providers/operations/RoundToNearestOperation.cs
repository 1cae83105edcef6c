namespace Vorl;

/// <summary>Rounds to the nearest multiple of a whole number; a tie goes to the even multiple.</summary>
public sealed class RoundToNearestOperation : ComputedProvider
{
    public DataBinding Argument { get; set; } = new();

    /// <summary>A positive number.</summary>
    public int ToNearest
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1;

    public override object Value => ToNearest * (int)MathF.Round(Argument.GetValue<float>() / ToNearest);

    protected override DataBinding[] Inputs => [Argument];
}
