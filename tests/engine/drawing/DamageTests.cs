/*
 * Checks how changed rectangles are gathered for redrawing, by comparing pixel areas instead of
 * expecting one particular division.
 */
using SkiaSharp;

namespace Zumbra.Tests;

public sealed class DamageTests
{
    [Fact]
    public void A_chain_of_small_changes_stays_small_and_every_damaged_pixel_is_held_once()
    {
        var damage = new Damage();
        // Neighbours overlap by 10 by 10 pixels, so joining overlapping rectangles blindly would
        // end in one of 460 by 820.
        var added = Enumerable.Range(0, 9).Select(i => SKRectI.Create(i * 50, i * 90, 60, 100)).ToList();
        foreach (var rect in added) damage.Add(rect);

        var rects = damage.Rects.ToArray();
        // The shared areas add up to the rectangle's own area only if no pixel is missing or held
        // twice.
        Assert.All(added, rect => Assert.Equal(rect.Width * rect.Height, rects.Sum(held => Area(SKRectI.Intersect(held, rect)))));
        Assert.All(rects, rect => Assert.Equal(Area(rect), rects.Sum(other => Area(SKRectI.Intersect(other, rect)))));
        Assert.True(rects.Sum(Area) < 2 * added.Sum(Area), $"{rects.Sum(Area)} pixels for {added.Sum(Area)} changed.");
    }

    [Fact]
    public void What_is_added_whole_lies_in_one_rectangle()
    {
        var damage = new Damage();
        damage.Add(SKRectI.Create(0, 0, 100, 10));
        damage.Add(SKRectI.Create(0, 50, 100, 10));
        // This bar touches both strips, so keeping it whole joins all three into their common
        // bounds.
        damage.AddWhole(SKRectI.Create(40, 0, 20, 60));

        Assert.False(damage.Cuts(SKRectI.Create(40, 0, 20, 60)));
        Assert.Equal([SKRectI.Create(0, 0, 100, 60)], damage.Rects.ToArray());
    }

    private static int Area(SKRectI rect) => rect.Width * rect.Height;
}
