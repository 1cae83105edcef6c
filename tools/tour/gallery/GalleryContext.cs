/*
 * Supplies the values that the gallery's widgets bind to by property name, with a GalleryOffer
 * behind each row of the offer list.
 */
namespace Zumbra.Tools;

/// <summary>Sample values for the gallery's bound widgets.</summary>
internal sealed class GalleryContext : Context
{
    public double Money { get; set; } = 48_250;
    public bool IsOn { get; set; } = true;
    public bool IsOff { get; set; }
    public float Volume { get; set; } = 0.6f;
    public int Choice { get; set; } = 1;
    public string Mail { get; set; } = "";
    public string Password { get; set; } = "sesame";
    public Collection<GalleryOffer> Offers { get; } = new([new("x2 · 1h", 20), new("x2 · 4h", 60), new("x2 · 1d", 250)]);
    /// <summary>
    /// Stays empty so that the list bound to it shows its empty state.
    /// </summary>
    public Collection<GalleryOffer> Nothing { get; } = [];
}

internal sealed class GalleryOffer(string name, int price) : Context
{
    public string Name => name;
    public int Price => price;
}
