namespace Zumbra.Tools;

/// <summary>The stops of one feature. The tour finds every class of this kind by itself.</summary>
internal interface IStops
{
    IEnumerable<Stop> Stops { get; }
}
