namespace Zumbra;

/// <summary>A thing on the game screen that the guide's hand looks for: by its name and, where a step names it, by the product or store it belongs to.</summary>
/// <param name="Of">The name of the product or store whose view holds it; none for any of that name.</param>
public readonly record struct TutorialTarget(string Name, string? Of = null)
{
    /// <summary>For a way such as a store's tab: the state of its store in which it leads nowhere new, and so is not shown.</summary>
    public Func<StoreContext, bool>? NeedlessWhen { get; init; }

    public bool Matches(ViewObject view)
    {
        if (view.Name != Name) return false;

        var (belongs, store) = (Of is null, (StoreContext?)null);
        for (var part = view; part is not null; part = part.Parent)
        {
            switch (part.GetComponent<ContextHolder>()?.Context)
            {
                // A product's button lies within its card, and the card within its store's page.
                case StoreProductContext { Name: var product }:
                    belongs |= product == Of;
                    break;
                case StoreContext { Name: var name } owner:
                    belongs |= name == Of;
                    store ??= owner;
                    break;
            }
        }

        return belongs && !(NeedlessWhen is { } needless && store is not null && needless(store));
    }

    public static implicit operator TutorialTarget(string name) => new(name);
}
