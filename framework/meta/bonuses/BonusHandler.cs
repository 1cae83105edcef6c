namespace Vorl;

/// <summary>
/// One source of income multipliers. A resource is a currency or a product type followed by a currency; a subtype is the
/// key of one bonus within its handler.
/// </summary>
public abstract class BonusHandler
{
    protected BonusType type = null!;
    protected string subtype = "";

    public string EffectType { get; protected set; } = "";

    public BonusType GetBonusType() => type;

    /// <summary>Seconds left of a timed bonus; -1 for a permanent one.</summary>
    public abstract double GetRemainingBonusTime(string subtype);

    public abstract void Init();

    /// <summary>Re-evaluates the bonus after an economy event.</summary>
    public abstract void UpdateBonusEffect(string subtype);

    public abstract double GetMultiplierByResource(string resource);

    public abstract double GetMultiplierBySubtype(string subtype);

    public virtual double GetTimeRemaining(string subtype, double time) => GetRemainingBonusTime(subtype);

    public virtual double GetTimeRemaining(double time) => GetRemainingBonusTime(subtype);

    public virtual double GetMultiplierForTime(string subtype, double time) => GetMultiplierBySubtype(subtype);

    public virtual bool HandlerSupportsResource(string resource) => true;
}
