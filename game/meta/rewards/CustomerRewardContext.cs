/*
 * Turns one product and its amount into the icon, text and flight target of a popup. The
 * constructor settles all three from the resource definition, and CustomerRewardView binds to the
 * icon and text. The view's button calls Claim, which requests the flight through Feedback and
 * then closes the popup.
 */
using System.Globalization;

namespace Zumbra;

/// <summary>The "CustomerReward" popup: one reward text with the icon that flies to where the reward is kept.</summary>
public sealed class CustomerRewardContext : UpdatedContext
{
    private readonly Property<string?> rewardIconProperty = new();
    public string? RewardIcon { get => rewardIconProperty.Value; set => rewardIconProperty.Value = value; }

    private readonly Property<string?> rewardTextProperty = new();
    public string? RewardText { get => rewardTextProperty.Value; set => rewardTextProperty.Value = value; }

    private readonly Property<ItemFeedbackContext?> feedbackProperty = new();
    public ItemFeedbackContext? Feedback { get => feedbackProperty.Value; set => feedbackProperty.Value = value; }

    private const string ProductResource = "ProductResource";

    private readonly GameContext gameContext;
    private readonly int productAmount;
    private readonly ResourceDefinition resDef;
    private readonly FeedbackTarget target;

    /// <exception cref="KeyNotFoundException">The product has no resource definition.</exception>
    public CustomerRewardContext(GameContext gameContext, string product, int productAmount)
    {
        this.gameContext = gameContext;
        this.productAmount = productAmount;
        // An unknown product throws here, before any bound property is set.
        resDef = Definitions.RESOURCE_VALUES.GetValueOrDefault(product) ?? throw new KeyNotFoundException($"The customer reward {product} has no resource definition.");
        RewardIcon = resDef.Icon;
        // With a font icon the text is that sprite and the grouped amount, so 1250 reads "1,250"
        // where commas group thousands; without one it is the title alone, with no amount.
        RewardText = string.IsNullOrEmpty(resDef.FontIcon)
            ? Loca.Text(resDef.Title)
            : $"<sprite name=\"{resDef.FontIcon}\">" + productAmount.ToString("#,0", LocaHelper.Culture);
        target = product == ProductResource ? FeedbackTarget.UpgradeableProducts : FeedbackTarget.ShopInventory;
    }

    public override void Update(float elapsed) { }

    /// <summary>Sends the reward's icon to where it is kept; the reward itself was granted before.</summary>
    public void Claim()
    {
        Feedback = new ItemFeedbackContext(RewardIcon, target);
        // ItemFeedbackAnimation ignores null, so clearing starts no second flight and only makes a
        // later request count as a change.
        Feedback = null;
        gameContext.PopupManager.ClosePopup(GamePopups.CustomerReward);
    }
}
