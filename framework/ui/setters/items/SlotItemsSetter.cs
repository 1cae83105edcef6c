/*
 * Tracks which view sits in which slot, while the base class creates and removes the views. A new
 * view gets its slot in OnItemCreated, before CanShow is asked, so a view that found none stays
 * inactive. On removal the slot is either emptied or closed up by moving the later views down by
 * one.
 */
namespace Vorl;

/// <summary>Puts the view of each element of the bound list into the first free one of a fixed set of slots.</summary>
public class SlotItemsSetter : ViewItemsSetter<Component>
{
    /// <summary>
    /// Keyed by the index in Slots; a null value and a missing key both mean a free slot.
    /// </summary>
    private readonly Dictionary<int, ViewObject?> viewsBySlot = [];

    public event Action<SlotItemDestroyedEventData>? SlotItemDestroyed;

    public List<RectTransform> Slots { get; set; } = [];
    public bool HideEmptySlots { get; set; }
    public bool ShiftItemsOnRemove { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var slot = 0; slot < Slots.Count; slot++) Fill(slot, null);
    }

    protected override void OnItemCreated(object? itemContext, ViewObject itemObject)
    {
        if (SlotOf(null) is { } freeSlot)
        {
            Fill(freeSlot, itemObject);
            return;
        }

        Log.Warning("No empty slot remaining, hiding item object for now.", this);
        itemObject.SetParent(ViewObject);
    }

    protected override bool CanShow(ViewObject itemObject) => SlotOf(itemObject) is not null;

    protected override void OnItemDestroyed(object? itemContext, ViewObject itemObject)
    {
        if (SlotOf(itemObject) is not { } slot) return;

        // Raised while the slot is still recorded as holding the view, before it is emptied or
        // refilled.
        SlotItemDestroyed?.Invoke(new SlotItemDestroyedEventData(slot));
        if (ShiftItemsOnRemove) ShiftInto(slot);
        else Fill(slot, null);
    }

    private void ShiftInto(int freedSlot)
    {
        // With A, B and C in slots 0 to 2 and slot 0 freed, B and C move to 0 and 1. Index 3 has
        // no entry, so the last slot gets null and becomes free.
        for (var slot = freedSlot; slot < Slots.Count; slot++) Fill(slot, viewsBySlot.GetValueOrDefault(slot + 1));
    }

    private int? SlotOf(ViewObject? view)
    {
        for (var slot = 0; slot < Slots.Count; slot++)
        {
            if (viewsBySlot.GetValueOrDefault(slot) == view) return slot;
        }

        return null;
    }

    private void Fill(int slot, ViewObject? view)
    {
        viewsBySlot[slot] = view;
        if (HideEmptySlots) Slots[slot].ViewObject.SetActive(view is not null);
        view?.SetParent(Slots[slot].ViewObject);
    }
}

/// <summary>Says which slot has lost its item.</summary>
public sealed record SlotItemDestroyedEventData(int SlotIndex);
