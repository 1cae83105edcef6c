/*
 * Shows the current step's reward and pays it out once the step is left. UpdateReward copies the
 * variant's reward into the shared field reward in each update, and NextTutorialStep calls
 * PayPendingReward after it has changed the step. The field then still holds the reward of the
 * step just left.
 */
namespace Zumbra;

// The tutorial's rewards: shown while their step is current, paid when it is left.
public sealed partial class TutorialContext
{
    public const string BoostTransaction = "TutorialBoost";
    public const string ProductBoxTransaction = "TutorialProductBox";

    private const string Money = "Money";

    private void UpdateReward()
    {
        ContainsReward = variant.Rewards.TryGetValue(TutorialStep, out var shown);
        if (shown is null)
        {
            RewardText = "";
            // Forgetting the step makes a return to the same reward step write its line again,
            // since the text was just emptied.
            rewardTextFor = (-1, null);
            return;
        }

        reward = shown;

        // The line is written once a step and language, not in every frame.
        var wanted = (TutorialStep, Loca.Language);
        if (rewardTextFor == wanted) return;

        rewardTextFor = wanted;
        // A reward that matches no case of RewardLine keeps the text that stands there.
        RewardText = RewardLine(shown) ?? RewardText;
    }

    private static string? RewardLine(TutorialReward reward) => reward switch
    {
        { Kind: TutorialReward.Normal, IsMoney: true } => Loca.Format(reward.Key, CalcUtils.FormatNumber(reward.Amount, isMoney: true)),
        { Kind: TutorialReward.Normal, IsProductBox: true } => Loca.Format(reward.Key, (long)reward.Amount, true),
        { Kind: TutorialReward.Premium, IsBoost: true } => Loca.Format(reward.Key, LocaHelper.AsTimeString((float)reward.Amount, true, false, false)),
        _ => null,
    };

    private void PayPendingReward()
    {
        if (reward is not { } pending) return;

        // Cleared before paying, so a second call pays nothing until UpdateReward sets a reward
        // again.
        reward = null;
        if (pending.IsMoney) PayMoney(pending.Amount);
        else if (pending.IsBoost) PayTransaction(BoostTransaction);
        else if (pending.IsProductBox) PayTransaction(ProductBoxTransaction);
    }

    private void PayMoney(double amount)
    {
        // A currency without an entry counts as zero: 50 paid into none gives 50. The amount is
        // booked before the popup opens, so it does not depend on the popup context.
        Save.Currencies[Money] = Save.Currencies.GetValueOrDefault(Money) + amount;
        parentContext.PopupManager.OpenPopup(GamePopups.GenericReward);
        parentContext.Popups?.GenericReward?.InitFromMoney(amount);
    }

    private void PayTransaction(string transaction)
    {
        var data = VorlMain.Instance.DataManager;
        if (!data.ContainsTransactionDefinition(transaction))
        {
            Log.Error($"The tutorial's reward {transaction} has no transaction definition; the step goes on without it.");
            return;
        }

        data.ExecuteTransaction(transaction, buy: false, consume: true, amount: 1);
        parentContext.PopupManager.OpenPopup(GamePopups.GenericReward);
        parentContext.Popups?.GenericReward?.InitFromTransaction(transaction);
    }
}
