/*
 * Multiplies money by the prestige multiplier saved for the first street and leaves other
 * resources at 1. The value is read from the save at each call, so there is nothing to initialise
 * or refresh.
 */
namespace Zumbra;

/// <summary>The prestige multiplier of the main street; an event street's never counts.</summary>
public sealed class PrestigeBonusHandler : BonusHandler
{
    private const string Money = "Money";

    private readonly KobalGame game;

    public PrestigeBonusHandler(KobalGame game)
    {
        type = KobalBonusType.Prestige;
        subtype = Money;
        EffectType = Money;
        this.game = game;
    }

    public override double GetRemainingBonusTime(string subtype) => -1;

    public override void Init() { }

    public override void UpdateBonusEffect(string subtype) { }

    public override double GetMultiplierByResource(string resource) => resource == Money ? game.SaveData.Streets[0].PrestigeMultiplier : 1;

    /// <summary>
    /// Subtype and resource are both "Money" here, so one lookup serves both.
    /// </summary>
    public override double GetMultiplierBySubtype(string subtype) => GetMultiplierByResource(subtype);
}
