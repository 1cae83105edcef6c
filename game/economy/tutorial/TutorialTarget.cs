namespace Zumbra;

/// <summary>A thing on the game screen that the guide's hand looks for: by its name and, where a step names it, by the product or store it belongs to.</summary>
/// <param name="Of">The name of the product or store whose view holds it; none for any of that name.</param>
public readonly record struct TutorialTarget(string Name, string? Of = null)
{
    public bool Matches(ViewObject view) => view.Name == Name && (Of is null || BelongsTo(view, Of));

    public static implicit operator TutorialTarget(string name) => new(name);

    /// <summary>A product's button lies within its card, and the card within its store's page.</summary>
    private static bool BelongsTo(ViewObject view, string owner)
    {
        for (var part = view; part is not null; part = part.Parent)
        {
            var context = part.GetComponent<ContextHolder>()?.Context;
            if (context is StoreProductContext { Name: var product } && product == owner) return true;
            if (context is StoreContext { Name: var store } && store == owner) return true;
        }

        return false;
    }
}
