namespace Vorl;

// The buy button, its price and the rewarded video. A real-money offer is taken only once the store reports success.
public sealed partial class TuvoPopupContext
{
    public const string RealMoney = "RLM";
    public const string Premium = "Premium";
    public const string Free = "Free";
    public const string Video = "Video";

    public string RewardId => RewardName;
    public string? Placement => PlacementName;
    public string? TransactionId => null;
    public bool WaitForConfirmation => false;

    /// <summary>The buy button: closes the popup and buys the bundle; a bought offer is recorded as taken.</summary>
    public void Collect()
    {
        CloseTuvoPopup();

        // A second tap of the same frame, or a video that answers twice, finds a once-only offer taken.
        if (IsTaken || popup?.bundleReference is not { } bundle || !buyFunction(bundle)) return;

        TakeOffer();
    }

    /// <summary>
    /// The default buy function. True when the bundle was bought at once; a real-money purchase answers false and takes
    /// the offer from its callback, so that a cancelled or failed purchase leaves the offer for another try.
    /// </summary>
    public bool Buy(string transactionId)
    {
        if (!Data.ContainsTransactionDefinition(transactionId)) return false;

        var definition = Data.GetTransactionDefinition(transactionId);
        switch (definition.Cost.Type)
        {
            case RealMoney:
                BuyForRealMoney(definition);
                return false;
            case Premium when Data.GetItemAmount(Premium) < definition.Cost.Amount:
                showShopFunction((int)definition.Cost.Amount);
                return false;
            case Premium or Free or Video:
                if (Data.ExecuteTransaction(definition.TransactionId, buy: true, consume: true, amount: 1) is null) return false;

                feedbackFunction(definition);
                return true;
            default:
                return true;
        }
    }

    /// <summary>The video button.</summary>
    public void PlayAd()
    {
        AdAvailable = Platform.IsAdAvailableForPlacement(PlacementName);
        if (AdAvailable) Data.StartRewardedVideo(this);
    }

    public void OnAfterVideo(bool success)
    {
        if (success) Collect();
    }

    public string? GetButtonText()
    {
        if (bundleDefinition is null) return null;

        switch (bundleDefinition.Cost.Type)
        {
            case RealMoney:
                var (text, known) = Platform.GetAsRealMoneyString(bundleDefinition.TransactionId);
                IsInternetConnection = known;
                return text;
            case Premium:
                var icon = resourceDefinitionGetter(Premium) is { } premium ? (string.IsNullOrEmpty(premium.FontIcon) ? premium.Icon : premium.FontIcon) : null;
                return TextFormat.Format("<sprite name=\"{0}\">{1}", icon, (int)bundleDefinition.Cost.Amount);
            case Video or Free:
                return LumoLocalization.GetTranslationText(bundleDefinition.Cost.Type, logOnError: false) ?? bundleDefinition.Cost.Type;
            default:
                return null;
        }
    }

    /// <summary>What a real-money bundle adds to the VIP rank: a tenth of its price in cents.</summary>
    public string? GetVipPoints() =>
        bundleDefinition?.Cost is { Type: RealMoney } cost ? TextFormat.Format("+{0}<sprite name=\"VipPoints\">", Math.Abs((long)cost.Amount / 10)) : null;

    private void BuyForRealMoney(TransactionDefinition definition)
    {
        gameContext.IsLoading = true;
        Platform.Purchase(definition.TransactionId, (purchaseSuccess, validationSuccess, _) =>
        {
            gameContext.IsLoading = false;
            if (!purchaseSuccess && !validationSuccess) return;

            feedbackFunction(definition);
            TakeOffer();
        });
    }

    private bool IsTaken => popup?.settings?.justOneTimeAvailable == true && Data.HadPromo(activeCampaign?.campaignHashId ?? "");

    /// <summary>Records the offer under the campaign's hash id; a once-only offer then hides its entry button.</summary>
    private void TakeOffer()
    {
        if (activeCampaign is null) return;

        Data.ConsumePromo(activeCampaign.campaignid ?? "", inactiveToo: true, activeCampaign.campaignHashId);
        if (popup?.settings?.justOneTimeAvailable == true) Report(false);
    }
}
