namespace Zumbra;

// The features that the tutorial opens, and the steps that the customer counts end.
public sealed partial class TutorialContext
{
    private const double UpgradeCustomers = 100;
    private const double SecondStoreCustomers = 200;
    private const double ThirdStoreCustomers = 600;
    private const double PrestigeCustomers = 3500;
    private const int FirstBoostStep = 4;
    private const int FirstOptionsStep = 14;

    // Below this the tutorial runs, and the prestige button is not shown as locked.
    private const int RunningBelow = 100;

    /// <summary>Recomputes the gates; each turns on once and stays on, except the prestige pair, which follows the street.</summary>
    public void updateUnlockState()
    {
        if (parentContext.ActiveStreet is not { } street) return;

        var customers = street.CustomerCount;
        OpenUpgradesAndShop(customers);
        TargetCustomers = TutorialStep <= variant.LastStepBeforeHigherTarget ? (int)SecondStoreCustomers : (int)ThirdStoreCustomers;
        TutorialDisplayed = !string.IsNullOrEmpty(TutorialText);
        if (parentContext.Streets.Count == 0) return;

        if (TutorialStep >= FirstBoostStep) CanBoost = true;
        AdvanceOnFirstStreet(parentContext.Streets[0]);
        if (TutorialStep >= FirstOptionsStep) OptionsAvailable = true;
        ManualStep = variant.ManualSteps.Contains(TutorialStep);
        UpdatePrestige(street, customers);
        if (Save.Streets[street.StreetIndex].PrestigeMultiplier != 1) OpenEverything();
    }

    private void OpenUpgradesAndShop(double customers)
    {
        if (customers >= UpgradeCustomers) CanUpgradeStore = true;
        if (AlternativeTutorialActive ? TutorialStep == Finished : customers >= SecondStoreCustomers) ShopUnlocked = true;
    }

    private void AdvanceOnFirstStreet(StreetContext first)
    {
        if (Save.Streets[0].TheoreticalCustomers == 100 && TutorialStep == variant.TheoreticalCustomersStep) NextTutorialStep();

        if (first.CustomerCount >= SecondStoreCustomers && !CanUnlockSecondStore)
        {
            CanUnlockSecondStore = true;
            if (TutorialStep == variant.SecondStoreStep) NextTutorialStep();
        }

        if (first.CustomerCount >= ThirdStoreCustomers && !CanUnlockThirdStore)
        {
            CanUnlockThirdStore = true;
            SetTutorialStep(Finished, track: true);
        }
    }

    /// <summary>Prestige waits for the third store and 3500 customers; while the tutorial runs it is not shown as locked.</summary>
    private void UpdatePrestige(StreetContext street, double customers)
    {
        var locked = true;
        if (street.Stores.Count >= 4 && street.Stores[2].Level >= 1)
        {
            if (customers >= PrestigeCustomers)
            {
                locked = false;
                PrestigeAvailable = true;
            }
        }
        else PrestigeAvailable = false;

        PrestigeLocked = locked && TutorialStep >= RunningBelow;
    }

    /// <summary>A street that was prestiged has been played through: nothing stays closed on it.</summary>
    private void OpenEverything()
    {
        CanUnlockSecondStore = CanUnlockThirdStore = CanUpgradeStore = ShopUnlocked = OptionsAvailable = true;
    }
}
