/*
 * Shows rewards over a street with two stores, either as a popup or as icons in flight. The stops
 * made by Reward open the generic popup and then fill its context, while the customers' gift gets
 * a context made beforehand. The flying icons need no popup: they are set off through the root
 * context's Feedback.
 */
namespace Zumbra.Tools;

/// <summary>The reward popup with money, an item and a boost, the customers' gift, and reward icons on their way to where they are kept.</summary>
internal sealed class RewardStops : IStops
{
    public IEnumerable<Stop> Stops =>
    [
        Reward("Rewards-Money", reward => reward.InitFromMoney(2000)),
        Reward("Rewards-Item", reward => reward.InitFromTransaction("AchievementEventCurrency2")),
        Reward("Rewards-Boost", reward => reward.InitFromTransaction(TutorialContext.BoostTransaction)),
        new("Rewards-CustomerGift", game =>
        {
            OnStreet(game);
            var root = Root(game);
            root.PopupManager.OpenPopup(GamePopups.CustomerReward, new CustomerRewardContext(root, "Premium", 20));
        }) { SettleSeconds = 1.5 },
        new("Rewards-Flying", game =>
        {
            OnStreet(game);
            var root = Root(game);
            foreach (var (icon, target) in Flights)
            {
                // Clearing Feedback after each icon makes every assignment a change from null. No
                // frame is stepped in between, so the three flights are set off together.
                root.Feedback = new ItemFeedbackContext(icon, target);
                root.Feedback = null;
            }
        }) { SettleSeconds = 0.75 },
    ];

    private static readonly (string Icon, FeedbackTarget Target)[] Flights =
    [
        ("UI-ResourcePremium", FeedbackTarget.Shop),
        ("UI-ResourceProduct", FeedbackTarget.UpgradeableProducts),
        ("UIExtended-BoostFiveMin", FeedbackTarget.BottomInventory),
    ];

    private static GameContext Root(HeadlessGame game) => (GameContext)((GameLoader)game.Main).GameContext!;

    private static void OnStreet(HeadlessGame game) => game.ContinueOnStreet(stores: 2, customers: 420, money: 2_500);

    private static Stop Reward(string name, Action<GenericRewardContext> fill) => new(name, game =>
    {
        OnStreet(game);
        var root = Root(game);
        root.PopupManager.OpenPopup(GamePopups.GenericReward);
        // Filling comes after opening, because the context is taken from the popups that the root
        // has at that moment.
        fill(root.Popups!.GenericReward!);
    })
    { SettleSeconds = 1.5 };
}
