using System.Globalization;

namespace Zumbra;

/// <summary>
/// Multiplies one currency while its boost runs. The time left is the ledger item named after the currency followed by
/// "BoostEffect", in seconds; the factor is the "Effect" of that item's transaction definition, however many boosts ran into it.
/// </summary>
public sealed class BoostHandler : BonusHandler
{
    private const string Money = "Money";
    private const string EffectProperty = "Effect";

    private readonly string boostName;

    public BoostHandler(string currency)
    {
        type = currency == Money ? KobalBonusType.Boost : KobalBonusType.EventBoost;
        subtype = currency;
        EffectType = currency;
        boostName = currency + "BoostEffect";
    }

    private static DataManager Data => VorlMain.Instance.DataManager;

    public override double GetRemainingBonusTime(string subtype) => subtype == this.subtype ? Data.GetItemAmount(boostName) : 0;

    public override void Init() { }

    public override void UpdateBonusEffect(string subtype) { }

    public override double GetMultiplierByResource(string resource) =>
        resource == EffectType && GetRemainingBonusTime(EffectType) > 0 ? ReadEffect() : 1;

    public override double GetMultiplierBySubtype(string subtype) => subtype == this.subtype ? GetMultiplierByResource(EffectType) : 1;

    public override bool HandlerSupportsResource(string resource) => resource == subtype;

    private int ReadEffect()
    {
        var text = Data.GetTransactionDefinition(boostName).GetProperty(EffectProperty);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var effect)
            ? effect
            : throw new InvalidDataException($"The {EffectProperty} of {boostName} is {(text is null ? "missing" : $"\"{text}\"")}, not an integer.");
    }
}
