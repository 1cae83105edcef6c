namespace Zumbra;

/// <summary>Shows a store's decorations under its view, each placed by itself rather than by a layout.</summary>
public sealed class DecorationItemsSetter : ViewItemsSetter<Component>;
