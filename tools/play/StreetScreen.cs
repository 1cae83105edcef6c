namespace Zumbra.Tools;

/// <summary>
/// What a street's screen does when the player confirms the new customers, until the game has that screen: the
/// customers are applied, a customer goal pays its reward, and on the event street each tier that the count has reached
/// is noted for the claim after the event.
/// </summary>
internal sealed class StreetScreen(KobalGame game, DataManager data)
{
    private const string SmallGoal = "CustomerRewardRepeatableSmall";
    private const string BigGoal = "CustomerRewardRepeatableBig";

    private KobalSave Save => game.SaveData;

    public static bool HasNewCustomers(KobalSave.Street street) => street.TheoreticalCustomers != street.Customers;

    public void ApplyCustomers(int streetIndex)
    {
        game.StoreManager.ApplyCustomerCount(streetIndex);
        var customers = Save.Streets[streetIndex].Customers;
        PayCustomerGoal(customers);
        if (streetIndex > 0) NoteEventTiers(customers);
    }

    /// <summary>The count lands on every multiple of the goal step, as it moves up by less than a step at a time.</summary>
    private void PayCustomerGoal(double customers)
    {
        var step = Definitions.CUSTOMER_REWARD_OFFSET_SMALL;
        if (step <= 0 || customers % step != 0) return;

        var goal = customers % Definitions.CUSTOMER_REWARD_OFFSET_BIG == 0 ? BigGoal : SmallGoal;
        if (data.ContainsTransactionDefinition(goal) && data.GetItemAmount(goal) > 0) data.ExecuteTransaction(goal, buy: false, consume: true);
    }

    private void NoteEventTiers(double customers)
    {
        var name = string.IsNullOrEmpty(Save.EventJoined) ? Save.EventRunning : Save.EventJoined;
        if (name is null || !Definitions.EVENT_VALUES.TryGetValue(name, out var definition)) return;

        foreach (var (threshold, reward) in definition.Rewards)
        {
            if (customers < threshold || Save.EventRewards.Contains(reward)) continue;

            Save.EventRewards.Add(reward);
            Tracking.TrackEvent("EventReward_" + reward);
        }
    }
}
