/*
 * Checks how KobalBonusManager combines premium multiplier, income promotion, prestige, boosts and
 * achievements into one factor per resource, and how it caches, lists and announces them. Each
 * test sets up the save and ledger through BonusRig, and through UseAchievements where
 * achievements matter, then builds a manager over the rig's model. The achievement definitions
 * live in class-wide tables, so the class belongs to the collection that runs without parallel
 * tests, and Dispose ends the swap before the rig.
 */
using static Zumbra.Tests.Records;

namespace Zumbra.Tests;

[Collection(nameof(DefinitionTablesCollection))]
public sealed class KobalBonusManagerTests : IDisposable
{
    private readonly BonusRig rig = new();
    /// <summary>
    /// Starts with a swap that holds no records, so tests that never call UseAchievements run
    /// without achievements of their own. UseAchievements replaces it, and Dispose ends whichever
    /// is current.
    /// </summary>
    private SwappedDefinitions tables = new();

    public void Dispose()
    {
        tables.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// An income promotion adds one to the premium multiplier before the factors are multiplied.
    /// With premium 3, a promotion and prestige 1.5, Money gets (3 + 1) * 1.5 = 6; in the fifth row
    /// it gets (2 + 1) * 2.5 * 2 = 15. EventCurrency takes only its own boost of 3, and a premium
    /// of 0 brings Money to 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1.0, 0, 0, 1.0, 1.0)]
    [InlineData(3, true, 1.5, 0, 0, 6.0, 1.0)]
    [InlineData(1, false, 1.0, 30, 0, 2.0, 1.0)]
    [InlineData(1, false, 1.0, 0, 30, 1.0, 3.0)]
    [InlineData(2, true, 2.5, 30, 30, 15.0, 3.0)]
    [InlineData(0, false, 1.0, 0, 0, 0.0, 1.0)]
    public void PremiumPrestigeAndBoostsMultiplyTheirCurrencyOnly(
        int premium, bool incomePromotion, double prestige, int moneyBoost, int eventBoost, double money, double eventCurrency)
    {
        SetPremiumMultiplier(premium);
        if (incomePromotion) rig.StartIncomePromotion();
        rig.Save.Streets[0].PrestigeMultiplier = prestige;
        if (moneyBoost > 0) rig.Grant("MoneyBoostEffect", moneyBoost);
        if (eventBoost > 0) rig.Grant("EventCurrencyBoostEffect", eventBoost);
        var bonuses = new KobalBonusManager(rig.Model);

        Assert.Equal(money, bonuses.GetCumulativeBonusMultiplier("Money"));
        Assert.Equal(eventCurrency, bonuses.GetCumulativeBonusMultiplier("EventCurrency"));
        Assert.Equal(1, bonuses.GetCumulativeBonusMultiplier("EnergyMoney"));
    }

    [Fact]
    public void OnlyAchievementsMultiplyAProductTypeAndTheOverviewListsEachHandlerOfTheResource()
    {
        // The third argument names what is multiplied, and the save below passes both thresholds
        // of 100: 200 customers for the 1.1 on Money, and 500 Money for the 1.25 on EnergyMoney.
        // The 1.5 of the product level record must not show up in any of the expected factors.
        UseAchievements(
            Record(KobalBonusType.CustomersAchievement, "", "Money", [100], [1.1]),
            Record(KobalBonusType.GlobalResourcesAchievement, "Money", "EnergyMoney", [100], [1.25]),
            Record(KobalBonusType.ProductLevelAchievement, "Common", "Money", [1], [1.5]));
        rig.Save.CurrenciesMax["Money"] = 500;
        rig.Save.Streets[0].CustomersMax = 200;
        rig.Save.Streets[0].PrestigeMultiplier = 1.5;
        SetPremiumMultiplier(3);
        rig.StartIncomePromotion();
        rig.Grant("MoneyBoostEffect", 30);
        var bonuses = new KobalBonusManager(rig.Model);

        Assert.Equal(1.25, bonuses.GetCumulativeBonusMultiplier("EnergyMoney"));
        // The product is 13.2. It is compared to 12 decimals because the order in which doubles
        // are multiplied can change the last digits.
        Assert.Equal(1.1 * 2 * 4 * 1.5, bonuses.GetCumulativeBonusMultiplier("Money"), 12);
        // A handler that supports the resource is listed even when its factor is 1, while a boost
        // appears only for its own currency. That is why EnergyMoney has three entries and the
        // others four.
        Assert.Equal([("Achievements", 1.1), ("Boost", 2), ("PremiumMultiplier", 4), ("Prestige", 1.5)], Entries(bonuses.GetMultipliersForOverview("Money")));
        Assert.Equal([("Achievements", 1), ("EventBoost", 1), ("PremiumMultiplier", 1), ("Prestige", 1)], Entries(bonuses.GetMultipliersForOverview("EventCurrency")));
        Assert.Equal([("Achievements", 1.25), ("PremiumMultiplier", 1), ("Prestige", 1)], Entries(bonuses.GetMultipliersForOverview("EnergyMoney")));
    }

    [Fact]
    public void TheAchievementsAreListedInTheOrderOfTheirHandlers()
    {
        var customers = Record(KobalBonusType.CustomersAchievement, "", "Money", [100]);
        var rank = Record(KobalBonusType.ProductLevelAchievement, "Common", "Money", [1]);
        var money = Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [100]);
        var events = Record(KobalBonusType.GlobalResourcesAchievement, "EventCurrency", "Money", [100]);
        var stores = Record(KobalBonusType.StoresUpgradedAchievement, "", "Money", [1], levels: [1]);
        // The records are passed in a different order from the expected one, so the result cannot
        // simply repeat the input. Money and events share a type and keep the order in which they
        // were passed.
        UseAchievements(customers, rank, money, stores, events);

        Assert.Equal([money, events, stores, customers, rank], new KobalBonusManager(rig.Model).GetAchievementsForOverview());
    }

    [Fact]
    public void AValueAskedForAgainWithinAStepIsTheCachedOne()
    {
        var bonuses = new KobalBonusManager(rig.Model);
        Assert.Equal(1, bonuses.GetCumulativeBonusMultiplier("Money"));

        SetPremiumMultiplier(2);
        rig.Grant("MoneyBoostEffect", 30);
        // The cumulative value is still the cached 1, although the single handlers already give 2
        // * 2 = 4. Only InvalidateCache makes the cumulative lookup see the change.
        Assert.Equal(1, bonuses.GetCumulativeBonusMultiplier("Money"));
        Assert.Equal(4, bonuses.GetBonusMultiplier(KobalBonusType.PremiumMultiplier, "Money") * bonuses.GetBonusMultiplier(KobalBonusType.Boost, "Money"));

        bonuses.InvalidateCache();
        Assert.Equal(4, bonuses.GetCumulativeBonusMultiplier("Money"));
        // For several resources the factors are multiplied together: 4 for Money times 1 for
        // EnergyMoney.
        Assert.Equal(4, bonuses.GetCumulativeBonusMultiplier(["Money", "EnergyMoney"]));
    }

    [Fact]
    public void TheLookupsOfASaleAllocateNothing()
    {
        UseAchievements(Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [100], [1.1]));
        rig.Grant("MoneyBoostEffect", 30);
        rig.StartIncomePromotion();
        var bonuses = new KobalBonusManager(rig.Model);
        string[] resources = ["Money", "EnergyMoney"];
        KobalBonusType[] types = [KobalBonusType.GlobalResourcesAchievement, KobalBonusType.StoresUpgradedAchievement, KobalBonusType.PremiumMultiplier, KobalBonusType.Prestige];
        // This first call does the one-time work, such as filling the cache, before measuring
        // starts. The arrays and the manager are also created outside the measured action, so
        // their allocations do not count.
        bonuses.GetCumulativeBonusMultiplier(resources);

        Allocations.AssertNone(() =>
        {
            bonuses.GetCumulativeBonusMultiplier(resources);
            foreach (var type in types) bonuses.GetBonusMultiplier(type, "Money");
            bonuses.GetRemainingBonusTime(KobalBonusType.Boost, "Money");
        });
    }

    /// <summary>
    /// A boost with no time left is skipped and does not count as ending at 0, so the third row
    /// gives 100. The limit caps the result in the second row and is itself the result when no
    /// boost runs.
    /// </summary>
    [Theory]
    [InlineData(30, 100, 3600, 30)]
    [InlineData(30, 100, 10, 10)]
    [InlineData(0, 100, 3600, 100)]
    [InlineData(0, 0, 3600, 3600)]
    public void TheNextBoostEndIsTheSoonestOfTheRunningBoostsAndTheLimit(int moneyBoost, int eventBoost, double limit, double expected)
    {
        if (moneyBoost > 0) rig.Grant("MoneyBoostEffect", moneyBoost);
        if (eventBoost > 0) rig.Grant("EventCurrencyBoostEffect", eventBoost);

        Assert.Equal(expected, new KobalBonusManager(rig.Model).TimeToNextBoostEnd(0, limit));
    }

    [Fact]
    public void ABonusTypeWithoutAHandlerIsAnError()
    {
        var bonuses = new KobalBonusManager(rig.Model);
        // This instance carries the name of a type that has a handler, yet both calls must throw:
        // an equal name is not enough to find the handler.
        var unknown = new BonusType(nameof(KobalBonusType.Boost));

        Assert.Throws<InvalidOperationException>(() => bonuses.GetBonusMultiplier(unknown, "Money"));
        Assert.Throws<InvalidOperationException>(() => bonuses.UpdateBonus(unknown, "Money"));
    }

    [Fact]
    public void AStageReachedAfterTheStartSoundsAndOpensItsPopup()
    {
        UseAchievements(Record(KobalBonusType.GlobalResourcesAchievement, "Money", "Money", [100, 1000]));
        var popups = rig.App.Root.PopupManager;
        var popup = new PopupDefinition("AchievementUnlocked", () => new ViewObject("View"));
        popups.PopupsDefinitions.Add(popup);
        popups.ViewObject.AddChild(popup.Target);
        var played = new List<string>();
        AudioClips.Register("Unlock", () => [0.1f, 0.2f, 0]);
        rig.App.App.Audio.Played += clip => played.Add(clip.Name);
        // The first stage, at 100, is already passed before the manager exists, so it must cause
        // neither popup nor sound.
        rig.Save.CurrenciesMax["Money"] = 500;

        var bonuses = new KobalBonusManager(rig.Model);
        rig.App.Step(2);
        Assert.True(popups.IsStackEmpty());
        Assert.Empty(played);

        // 5000 passes the second stage, at 1000, while the manager is running. UpdateBonus makes
        // it look again, and the steps after it let the popup and the sound come through.
        rig.Save.CurrenciesMax["Money"] = 5000;
        bonuses.UpdateBonus(KobalBonusType.GlobalResourcesAchievement, "Money");
        rig.App.Step(2);
        Assert.True(popups.IsTopPopup("AchievementUnlocked"));
        Assert.Equal(["Unlock"], played);
    }

    /// <summary>
    /// Takes away the whole current amount first, because the item starts at 1 and a grant adds to
    /// what is there. An amount of 0 leaves none.
    /// </summary>
    private void SetPremiumMultiplier(int amount)
    {
        rig.Take("PremiumMultiplier", rig.Data.GetItemAmount("PremiumMultiplier"));
        if (amount > 0) rig.Grant("PremiumMultiplier", amount);
    }

    private void UseAchievements(params AchievementDefinition[] records)
    {
        // The previous swap must end before the next begins, so that two are never in force on the
        // shared tables at once.
        tables.Dispose();
        tables = new SwappedDefinitions(records);
    }

    /// <summary>
    /// OrderedDictionary is enumerated in its own order, so comparing these lists checks the order
    /// of the handlers as well as their factors.
    /// </summary>
    private static List<(string, double)> Entries(OrderedDictionary<string, double> overview) => [.. overview.Select(entry => (entry.Key, entry.Value))];
}
