namespace Vorl.Engine;

/// <summary>Children from left to right; unless told otherwise, each as high as it likes and centred on the row.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal, Anchor.Left, stretchAcross: false);
