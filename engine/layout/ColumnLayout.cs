namespace Vorl.Engine;

/// <summary>Children from the top down; unless told otherwise, as wide as the column, or centred if their width is set.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical, Anchor.Top, stretchAcross: true);
