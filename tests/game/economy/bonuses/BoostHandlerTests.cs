/*
 * Checks BoostHandler against the effect items in BonusRig's ledger, where the amount held of an
 * effect is the seconds left and its Effect property is the factor. The test framework builds a
 * new instance, and so a new rig, for each case, and Dispose ends it.
 */
namespace Zumbra.Tests;

public sealed class BoostHandlerTests : IDisposable
{
    private readonly BonusRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("Money", 120, 2.0, 1.0)]
    [InlineData("Money", 0, 1.0, 1.0)]
    [InlineData("EventCurrency", 30, 3.0, 1.0)]
    [InlineData("EventCurrency", 0, 1.0, 1.0)]
    public void ABoostMultipliesItsOwnCurrencyWhileTimeIsLeft(string currency, int seconds, double own, double other)
    {
        var otherCurrency = currency == "Money" ? "EventCurrency" : "Money";
        if (seconds > 0) rig.Grant(currency + "BoostEffect", seconds);
        var boost = new BoostHandler(currency);

        Assert.Equal(currency == "Money" ? KobalBonusType.Boost : KobalBonusType.EventBoost, boost.GetBonusType());
        Assert.Equal((seconds, 0), (boost.GetRemainingBonusTime(currency), boost.GetRemainingBonusTime(otherCurrency)));
        Assert.Equal((own, other), (boost.GetMultiplierByResource(currency), boost.GetMultiplierByResource(otherCurrency)));
        Assert.Equal((own, other), (boost.GetMultiplierBySubtype(currency), boost.GetMultiplierBySubtype(otherCurrency)));
        Assert.Equal((true, false), (boost.HandlerSupportsResource(currency), boost.HandlerSupportsResource(otherCurrency)));
        // "EnergyMoney" ends with the boosted currency's name but stays at 1, so the resource must
        // match exactly and not by its ending.
        Assert.Equal(1, boost.GetMultiplierByResource("Energy" + currency));
    }

    [Fact]
    public void TwoBoostsAddTheirTimeButNotTheirFactor()
    {
        var boost = new BoostHandler("Money");
        // Each purchase is consumed at once and yields 300 of MoneyBoostEffect. Two make 600
        // seconds, while the factor stays at the Effect of 2 and does not become 4.
        rig.Data.ExecuteTransaction("MoneyBoost300", buy: true, consume: true);
        rig.Data.ExecuteTransaction("MoneyBoost300", buy: true, consume: true);

        Assert.Equal((600, 2), (boost.GetRemainingBonusTime("Money"), boost.GetMultiplierByResource("Money")));
        Assert.Equal(600, boost.GetTimeRemaining(0));
    }

    [Theory]
    [InlineData("2.5", "The Effect of MoneyBoostEffect is \"2.5\", not an integer.")]
    [InlineData("double", "The Effect of MoneyBoostEffect is \"double\", not an integer.")]
    [InlineData(null, "The Effect of MoneyBoostEffect is missing, not an integer.")]
    public void AnEffectThatIsNotAnIntegerIsADataErrorThatNamesTheBoost(string? effect, string message)
    {
        // The definition is changed in place before the handler is built; null in the test data
        // means that the property is absent.
        var properties = rig.Data.GetTransactionDefinition("MoneyBoostEffect").Properties;
        if (effect is null) properties.Remove("Effect");
        else properties["Effect"] = effect;
        // The boost needs time left here, since the first test gets a plain multiplier of 1
        // without it.
        rig.Grant("MoneyBoostEffect", 30);

        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => new BoostHandler("Money").GetMultiplierByResource("Money")).Message);
    }
}
