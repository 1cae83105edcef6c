namespace Vorl;

/// <summary>An option that stands for a range of switch values.</summary>
public class RangeOption : SwitchOption;
