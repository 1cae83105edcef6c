using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The colour filters of the tints and materials in use, kept so that drawing with one allocates nothing.</summary>
internal sealed class TintFilters : IDisposable
{
    private const int Capacity = 1024;

    private readonly Dictionary<(SKColor, Material?), SKColorFilter> filters = [];

    /// <summary>Null when the colours stay as they are. The tint's alpha plays no part.</summary>
    public SKColorFilter? Get(Color tint, Material? material)
    {
        var color = tint.ToSkia().WithAlpha(255);
        if (color == SKColors.White && material is null) return null;
        if (filters.TryGetValue((color, material), out var filter)) return filter;

        if (filters.Count == Capacity) Dispose();
        return filters[(color, material)] = material is null ? SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) : Create(color, material);
    }

    public void Dispose()
    {
        foreach (var filter in filters.Values) filter.Dispose();
        filters.Clear();
    }

    private static SKColorFilter Create(SKColor tint, Material material)
    {
        var red = material.Apply(new Color(tint.Red / 255f, 0, 0));
        var green = material.Apply(new Color(0, tint.Green / 255f, 0));
        var blue = material.Apply(new Color(0, 0, tint.Blue / 255f));
        return SKColorFilter.CreateColorMatrix(
        [
            red.R, green.R, blue.R, 0, 0,
            red.G, green.G, blue.G, 0, 0,
            red.B, green.B, blue.B, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }
}
