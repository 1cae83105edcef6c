namespace Vorl;

/// <summary>A value that a switch can choose.</summary>
public class SwitchOption : ICopiedWithOwner
{
    public DataBinding Value { get; set; } = new();
}
