using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorl.Engine;

/// <summary>What a frame shows, from the bottom up, and how that differs from the frame before.</summary>
internal sealed class DisplayList(App app)
{
    private readonly DrawOrder order = new(app, skipsFadedGroups: true);
    private List<DisplayItem> items = [];
    private List<DisplayItem> previous = [];

    private ReadOnlySpan<DisplayItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>How many of this frame's graphics no frame before it showed.</summary>
    public int NewGraphics { get; private set; }

    /// <summary>Takes in the scene as it is now and adds to the damage whatever has changed.</summary>
    public void Update(Damage damage)
    {
        (items, previous) = (previous, items);
        NewGraphics = 0;
        Collect();
        DamageNewAndChanged(damage);
        DamageVanished(damage);
        WidenOverCutItems(damage);
    }

    public void Draw(SKCanvas canvas, SKRectI area)
    {
        var cover = FindCover(area);
        if (cover < 0) Backdrop.DrawBehindGame(canvas, area, app.Definition.Backdrop);
        foreach (ref readonly var item in Items[Math.Max(cover, 0)..])
        {
            if (item.Bounds.IntersectsWith(area)) item.Draw(canvas, area);
        }
    }

    private void Collect()
    {
        var view = app.Viewport;
        var worldToPixels = new Matrix3x2(1, 0, 0, -1, view.Left, view.Top + view.Height);
        foreach (ref readonly var placed in order.List())
        {
            try
            {
                if (DisplayItem.Of(placed, worldToPixels, app.Clock.FrameCount) is not { } item) continue;
                if (item.Solid.Contains(view.Pixels)) items.Clear();
                items.Add(item);
            }
            catch (Exception error)
            {
                placed.Graphic.History.ReportFailure(error, placed.Graphic);
            }
        }
    }

    /// <summary>An item that is as it was, and has not sunk below another, is struck from the previous list.</summary>
    private void DamageNewAndChanged(Damage damage)
    {
        var highestKept = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var history = Items[i].Graphic.History;
            if (history.Slot > highestKept && history.Slot < previous.Count && previous[history.Slot] == items[i])
            {
                highestKept = history.Slot;
                previous[history.Slot] = default;
            }
            else damage.Add(Items[i].Bounds);

            if (!history.WasListed) NewGraphics++;
            (history.Slot, history.WasListed) = (i, true);
        }
    }

    private void DamageVanished(Damage damage)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(previous))
        {
            if (!item.Bounds.IsEmpty) damage.Add(item.Bounds);
        }

        previous.Clear();
    }

    private void WidenOverCutItems(Damage damage)
    {
        for (var mayCut = !damage.Rects.IsEmpty; mayCut;)
        {
            mayCut = false;
            foreach (ref readonly var item in Items)
            {
                if (!item.MustBeDrawnWhole || !damage.Cuts(item.Bounds)) continue;

                damage.AddWhole(item.Bounds);
                mayCut = true;
            }
        }
    }

    /// <summary>The topmost item that hides everything behind it in the area, or -1.</summary>
    private int FindCover(SKRectI area)
    {
        var index = items.Count - 1;
        while (index >= 0 && !Items[index].Solid.Contains(area)) index--;
        return index;
    }
}
