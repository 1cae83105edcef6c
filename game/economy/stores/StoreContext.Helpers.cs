namespace Zumbra;

// Small rules of the store that the update, the actions and the screens share.
public partial class StoreContext
{
    /// <summary>Product levels from which a store shows more customer figures, two more at each.</summary>
    private static readonly int[] customerFigureSteps = [10, 25, 50, 100, 250, 500, 1000, 2000, 4000];

    private TutorialContext? Tutorial => gameContext.Tutorial;

    /// <summary>Without a tutorial the game counts as past it.</summary>
    private int TutorialStep => Tutorial?.TutorialStep ?? TutorialContext.Finished;

    private bool IsTutorialAt(int normal, int alternative) =>
        Tutorial is { } tutorial && tutorial.TutorialStep == (tutorial.AlternativeTutorialActive ? alternative : normal);

    /// <summary>The customers the street must have before the store may be built; 0 for the first store and from the fourth on.</summary>
    public int GetNeededCustomers(int _storeIndex)
    {
        if (_storeIndex is not (1 or 2)) return 0;
        if (!IsOnEventStreet) return _storeIndex == 1 ? Definitions.SECOND_NEED : Definitions.THIRD_NEED;

        return streetDefinition is { } street && Name is { } name ? street.StoreCustomerUnlocks.GetValueOrDefault(name) : 0;
    }

    public int CalculateDisplayedCustomerCount(int productLevelCount)
    {
        var figures = 2;
        foreach (var step in customerFigureSteps)
        {
            if (productLevelCount < step) break;
            figures += 2;
        }
        return figures;
    }

    public void UpdateImage()
    {
        Image = Definitions.GetStoreImageForLevel(Name!, WholeLevel);
        UpgradeImage = Definitions.GetStoreImageForLevel(Name!, WholeLevel + 1);
    }

    public void UpdateWoodHeader() => WoodHeader = IsReady ? StoreDefinition?.WoodHeader : LockedWoodHeader;

    /// <summary>Outside the alternative tutorial, upgrades wait for step 9 of the normal one.</summary>
    public bool canUpgrade(double currentMoney) =>
        currentMoney >= UpgradePrice && (Tutorial?.AlternativeTutorialActive == true || TutorialStep > 8);
}
