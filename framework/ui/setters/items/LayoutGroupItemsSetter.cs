namespace Vorl;

/// <summary>Shows the bound list in a row, a column or a grid.</summary>
public class LayoutGroupItemsSetter : ViewItemsSetter<LayoutGroup>;
