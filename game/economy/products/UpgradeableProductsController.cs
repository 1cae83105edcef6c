namespace Zumbra;

/// <summary>Switches the rank cards from store to store of the street on screen, round and round.</summary>
public sealed class UpgradeableProductsController : Component
{
    private GameContext? gameContext;
    private int index;

    /// <summary>Holds the root view model; the topmost holder above when none is set.</summary>
    public ContextHolder? GameContextHolder { get; set; }

    public void NextStore()
    {
        index++;
        ChangeStore();
    }

    public void PreviousStore()
    {
        index--;
        ChangeStore();
    }

    public void ChangeStore()
    {
        if (Root?.ActiveStreet is not { StoresByName.Count: > 0 } street) return;

        var count = street.StoresByName.Count;
        if (index < 0) index = count - 1;
        else if (index >= count) index = 0;

        var store = street.StoresByName[index].Store;
        street.SelectedStore = store;
        store.UpdateUpgradableProducts();
    }

    /// <summary>The popup's close cross.</summary>
    public void Close() => Root?.PopupManager.ClosePopup(GamePopups.UpgradeableProducts);

    private GameContext? Root => gameContext ??= (GameContextHolder ?? Topmost())?.Context as GameContext;

    /// <summary>The popup opens on the street's first store, with its cards as the ledger holds them now.</summary>
    protected override void OnActivated()
    {
        index = 0;
        ChangeStore();
    }

    private ContextHolder? Topmost()
    {
        ContextHolder? topmost = null;
        for (var view = ViewObject; view is not null; view = view.Parent)
        {
            if (view.GetComponent<ContextHolder>() is { } holder) topmost = holder;
        }

        return topmost;
    }
}
