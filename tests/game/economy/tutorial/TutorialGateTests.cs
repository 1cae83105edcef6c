/*
 * Loads a save with a given step, customer count and prestige multiplier, runs the game for a
 * second and reads which features the tutorial has opened. The names of the open gates are joined
 * and compared with the row's text, so a row must list them in the order of the gates array. The
 * same rows also check the step reached, its tracking event and the loader's readiness for
 * promotion.
 */
using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The features that the tutorial opens, on a street that the player has grown this far.</summary>
public sealed class TutorialGateTests
{
    /// <summary>
    /// At step 3 with 250 customers the normal variant opens the shop and the alternative does not.
    /// A multiplier of 1.5 opens every gate at 50 customers, yet the step stays at 2.
    /// </summary>
    public static TheoryData<bool, int, double, double, int, string> Streets => new()
    {
        // variant, step, customers, prestige multiplier -> step after, gates open (upgrade, shop, second, third, options)
        { false, 3, 150, 1, 3, "upgrade" },
        { false, 3, 250, 1, 3, "upgrade shop second" },
        { false, 5, 650, 1, 1000, "upgrade shop second third options" },
        { true, 3, 250, 1, 3, "upgrade second" },
        { true, 12, 650, 1, 1000, "upgrade shop second third options" },
        { false, 2, 50, 1.5, 2, "upgrade shop second third options" },
    };

    [Theory]
    [MemberData(nameof(Streets))]
    public void The_gates_open_with_the_customers_and_600_of_them_end_the_tutorial(bool alternative, int step, double customers, double prestige, int after, string open)
    {
        RecordingTracker tracker = null!;
        using var app = TestApp.Start(new GameSetup { Consts = { ["AlternativeTutorial"] = alternative }, BeforeScene = () => tracker = RecordingTracker.Install() });
        app.ContinueWith(save =>
        {
            save.TutorialStep = step;
            var street = save.Streets[0];
            (street.Customers, street.TheoreticalCustomers, street.PrestigeMultiplier) = (customers, customers, prestige);
        });
        app.Run(1);

        var tutorial = app.Root.Tutorial!;
        (bool Open, string Name)[] gates =
        [
            (tutorial.CanUpgradeStore, "upgrade"), (tutorial.ShopUnlocked, "shop"), (tutorial.CanUnlockSecondStore, "second"),
            (tutorial.CanUnlockThirdStore, "third"), (tutorial.OptionsAvailable, "options"),
        ];
        Assert.Equal(open, string.Join(" ", gates.Where(gate => gate.Open).Select(gate => gate.Name)));
        Assert.Equal(after, tutorial.TutorialStep);
        // With 650 customers step 5 jumps to 1000 and the event must be there; with 250 step 3
        // stays and it must be absent.
        Assert.Equal(after == 1000 && step != 1000, tracker.Events.Contains("TutorialStep1000"));
        Assert.Equal(tutorial.ShopUnlocked, app.Loader.IsReadyForPromotion);
    }
}
