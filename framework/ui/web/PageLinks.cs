namespace Vorl;

/// <summary>Makes the links inside a label's text clickable: a click on one of their characters follows it.</summary>
public sealed class PageLinks : Component, IPointerClickHandler
{
    public IReadOnlyList<PageLink> Links { get; init; } = [];
    public Action<string> Follow { get; init; } = _ => { };

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.IsPrimary || GetComponent<Label>() is not { } label) return;

        var point = RectTransform.ToLocal(pointer.Position);
        foreach (var character in label.Characters)
        {
            if (!character.Box.Contains(point)) continue;
            if (Links.FirstOrDefault(link => character.Index >= link.Start && character.Index < link.Start + link.Length) is { } hit) Follow(hit.Href);
            return;
        }
    }
}
