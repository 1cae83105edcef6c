namespace Zumbra;

/// <summary>The bought income multiplier: the amount held of its ledger item, plus 1 while an income promotion runs.</summary>
public sealed class PremiumMultiplierHandler : BonusHandler
{
    private const string Money = "Money";
    private const string MultiplierItem = "PremiumMultiplier";
    private const string IncomePromotion = "IsIncomePromo";

    public PremiumMultiplierHandler()
    {
        type = KobalBonusType.PremiumMultiplier;
        subtype = Money;
        EffectType = Money;
    }

    private static DataManager Data => VorlMain.Instance.DataManager;

    public override double GetRemainingBonusTime(string subtype) => -1;

    public override void Init() { }

    public override void UpdateBonusEffect(string subtype) { }

    /// <summary>The item's amount is the multiplier itself: every player starts with 1 of it.</summary>
    public override double GetMultiplierByResource(string resource)
    {
        if (resource != Money) return 1;

        var promotion = Data.GetCurrentPromo(IncomePromotion) is null ? 0 : 1;
        return Data.GetItemAmount(MultiplierItem) + promotion;
    }

    public override double GetMultiplierBySubtype(string subtype) => subtype == Money ? GetMultiplierByResource(Money) : 1;
}
