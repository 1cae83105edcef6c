namespace Zumbra;

/// <summary>Bound to the store choice of the rank popup: the chosen store becomes the street's selected one.</summary>
public sealed class ProductUpgradeStoreDropdownSetter : Component
{
    private GameContext? gameContext;

    public Dropdown? Dropdown { get; set; }
    public ContextHolder? GameContextHolder { get; set; }

    public void ChangeOption()
    {
        gameContext ??= GameContextHolder?.Context as GameContext;
        if (Dropdown is null || gameContext?.ActiveStreet is not { } street) return;

        street.SelectedStore = street.StoresByName[Dropdown.Value].Store;
    }
}
