namespace Vorl;

/// <summary>Where a binding takes its value from.</summary>
public enum DataBindingType
{
    Context = 0,
    Provider = 1,
    Constant = 2,
    Reference = 3,
}
