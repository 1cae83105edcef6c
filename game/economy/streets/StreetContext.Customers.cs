namespace Zumbra;

// The new customers: offered by the popup, confirmed by the player, counted up on screen and paid out at every goal.
public sealed partial class StreetContext
{
    /// <summary>The player has confirmed the new customers: they arrive, and from the next step on the count runs up to them.</summary>
    public void ApplyCustomers()
    {
        BreakInput = false;
        AdvanceTutorialOnCustomers();
        model.StoreManager.ApplyCustomerCount(StreetIndex);
        CustomerAnimationRunning = true;
        NewCustomerPanelDisplayed = false;
        RefillStoreProducts(null);
    }

    /// <summary>Moves the shown count a tenth of the way to the target; true when it moved.</summary>
    internal bool updateCustomers(double targetCustomers)
    {
        if (CustomerCount == targetCustomers)
        {
            CustomerAnimationRunning = false;
            CustomerCount = SaveStreet.Customers;
        }
        else if (!NewCustomerPanelDisplayed && !CustomerAnimationRunning)
        {
            OfferNewCustomers();
            return false;
        }

        if (CustomerCount >= targetCustomers || NewCustomerPanelDisplayed) return false;

        CustomerCount += Math.Max(1, Math.Floor((targetCustomers - CustomerCount) / 10));
        var goalTransaction = SetCustomerGoal(CustomerCount);
        timeTargetCustomerReached = 0;
        setMultipliers();
        GrantEventRewards();
        if (CustomerCount == targetCustomers) CustomerAnimationRunning = false;
        if (CustomerCount % Definitions.CUSTOMER_REWARD_OFFSET_SMALL == 0) PayCustomerGoal(goalTransaction);
        return true;
    }

    /// <summary>Moves the shown customers; true while the product cards should follow them.</summary>
    private bool UpdateCustomerFigures(double target, float elapsed)
    {
        KeepNewCustomersOffered();
        var moved = updateCustomers(target);
        if (NewCustomerPanelDisplayed && CustomerCount == target)
        {
            timeTargetCustomerReached += elapsed;
            moved = true;
        }

        return moved && timeTargetCustomerReached <= RefreshAfterTargetSeconds;
    }

    /// <summary>Opens the new-customers popup and blocks the product upgrades until the player answers it.</summary>
    private void OfferNewCustomers()
    {
        OpenNewCustomersPopup();
        NewCustomerPanelDisplayed = true;
        BreakInput = true;
    }

    /// <summary>Closing every popup closes this one too; it opens again, for its button is the only way on.</summary>
    private void KeepNewCustomersOffered()
    {
        if (NewCustomerPanelDisplayed && !PopupManager.IsOpen(GamePopups.NewCustomers)) OpenNewCustomersPopup();
    }

    private void OpenNewCustomersPopup()
    {
        PopupManager.OpenPopup(GamePopups.NewCustomers);
        parentContext.Popups?.NewCustomers?.Init();
    }

    /// <summary>Sets the goal that the count works towards, and answers the transaction that reaching it pays.</summary>
    private string SetCustomerGoal(double customers)
    {
        CustomerPercentage = Definitions.GetPercentageToNextCustomerGoal(customers, StreetIndex, out var target, out var icon, out var transaction);
        TargetCustomerRewardIcon = icon;
        TargetCustomers = target;
        return transaction;
    }

    /// <summary>
    /// The reward comes back once a second, so a goal that another street reached in the same second goes without; a paid
    /// reward is shown where the game has a reward popup to show it in.
    /// </summary>
    private void PayCustomerGoal(string transaction)
    {
        var data = VorlMain.Instance.DataManager;
        if (data.GetItemAmount(transaction) <= 0 || data.ExecuteTransaction(transaction, buy: false, consume: true, amount: 1) is null) return;
        if (parentContext.Popups?.GenericReward is not { } reward) return;

        PopupManager.OpenPopup(GamePopups.GenericReward);
        reward.InitFromTransaction(transaction);
    }

    /// <summary>An event street's tier rewards are earned here; the event's collection popup pays them.</summary>
    private void GrantEventRewards()
    {
        if (EventDefinition is not { } eventDefinition) return;

        var earned = model.SaveData.EventRewards;
        foreach (var (threshold, transaction) in eventDefinition.Rewards)
        {
            if (earned.Contains(transaction) || CustomerCount < threshold) continue;

            earned.Add(transaction);
            Tracking.TrackEvent("EventReward_" + transaction);
        }
    }

    /// <summary>The next multiple of the customer-goal step, in 32-bit whole numbers as the counter shows it.</summary>
    private static int RewardStepAbove(double customers)
    {
        var step = Definitions.CUSTOMER_REWARD_OFFSET_SMALL;
        return step == 0 ? 0 : step * ((int)customers / step + 1);
    }
}
