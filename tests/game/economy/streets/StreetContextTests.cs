/*
 * Checks the street's view model through StreetRig, which steps the view by itself while the model
 * stands still unless a test changes it. Most of the tests follow customers who are won but not
 * yet confirmed: TheoreticalCustomers runs ahead of Customers, a step of the view asks with a
 * popup and blocks input, ApplyCustomers takes them, and further steps count the shown number up
 * and pay a reward on a goal. The others cover the need bars, the list of stores, the hiding of
 * the street and prestige.
 */
namespace Zumbra.Tests;

public sealed class StreetContextTests
{
    [Fact]
    public void New_customers_wait_for_the_player_then_count_up_by_a_tenth_of_the_gap_and_pay_the_goal_only_on_landing()
    {
        using var rig = StreetRig.Start(customers: 950);
        rig.SavedStreet.TheoreticalCustomers = 1000;

        rig.Update(3);
        Assert.True(rig.Street.NewCustomerPanelDisplayed && rig.Street.BreakInput);
        Assert.True(rig.Popups.IsTopPopup(GamePopups.NewCustomers));
        Assert.Equal(950, rig.Street.CustomerCount);

        // Transactions is a fresh copy of the log at each read, so the count taken here lets
        // Skip(ran) leave just what ran after the player's answer.
        var ran = rig.Transactions.Count;
        rig.Street.ApplyCustomers();
        Assert.False(rig.Street.BreakInput);
        var moves = new List<double>();
        // One step at a time up to 999, so that a reward paid before the landing would be caught;
        // the call after the loop makes the last step and the landing.
        while (rig.Street.CustomerCount < 999)
        {
            moves.AddRange(rig.CountUp(limit: 1));
            Assert.DoesNotContain(Definitions.CUSTOMER_REWARD_SMALL, rig.Transactions.Skip(ran));
        }
        moves.AddRange(rig.CountUp());

        // Each step moves a tenth of the gap, rounded down: 50 gives 5, 45 gives 4, 41 gives 4, 37
        // gives 3, 34 and 31 give 3, and 28 gives 2. Near the end a tenth is less than one, yet
        // the last move is still 1, so the count does arrive.
        Assert.Equal([5, 4, 4, 3, 3, 3, 2], moves.Take(7));
        Assert.Equal(moves.OrderDescending(), moves);
        Assert.Equal((1000, 1.0), (rig.Street.CustomerCount, moves[^1]));
        // Landing on 1000 sets the next goal at once, so the percentage starts again from 0
        // towards 2000.
        Assert.Equal((2000, 0.0), (rig.Street.TargetCustomers, rig.Street.CustomerPercentage));
        Assert.Equal([Definitions.CUSTOMER_REWARD_SMALL], rig.Transactions.Skip(ran).Where(IsCustomerReward));
        // The popup is expected just when the root has a context for it to show.
        Assert.Equal(rig.App.Root.Popups?.GenericReward is not null, rig.Popups.IsOpen(GamePopups.GenericReward));
    }

    /// <summary>
    /// In the last row 10900 to 10950 ends on no thousand, so it pays nothing; 10000 is a multiple
    /// of a thousand as well, but pays the big reward alone.
    /// </summary>
    [Theory]
    [InlineData(9950, 10000, Definitions.CUSTOMER_REWARD_BIG)]
    [InlineData(19950, 20000, Definitions.CUSTOMER_REWARD_BIG)]
    [InlineData(10950, 11000, Definitions.CUSTOMER_REWARD_SMALL)]
    [InlineData(10900, 10950, null)]
    public void Landing_on_a_multiple_of_ten_thousand_pays_the_big_reward_and_on_any_other_thousand_the_small(double from, double to, string? reward)
    {
        using var rig = StreetRig.Start(customers: from);
        var ran = rig.Transactions.Count;

        rig.Confirm(to);
        rig.CountUp();

        Assert.Equal(to, rig.Street.CustomerCount);
        Assert.Equal(reward is null ? [] : [reward], rig.Transactions.Skip(ran).Where(IsCustomerReward));
    }

    [Fact]
    public void A_goal_reached_in_the_same_second_as_another_streets_goes_without_its_reward()
    {
        using var rig = StreetRig.Start(customers: 990);
        // Stands for the other street's reward. The count in ran is taken after it, so the checks
        // below see just what this street's landing adds.
        rig.App.Data.ExecuteTransaction(Definitions.CUSTOMER_REWARD_SMALL, buy: false, consume: true);
        var ran = rig.Transactions.Count;

        rig.Confirm(1000);
        rig.CountUp();

        Assert.Equal(1000, rig.Street.CustomerCount);
        Assert.DoesNotContain(Definitions.CUSTOMER_REWARD_SMALL, rig.Transactions.Skip(ran));
        Assert.False(rig.Popups.IsOpen(GamePopups.GenericReward));
        Assert.Empty(rig.App.Log.Errors);
    }

    [Fact]
    public void A_rebuilt_view_of_unconfirmed_customers_asks_again_at_its_first_step()
    {
        using var rig = StreetRig.Start(customers: 200);
        rig.SavedStreet.TheoreticalCustomers = 250;
        rig.Update();
        rig.Popups.CloseAllPopups();

        // The question outlives the old view because it rests on the save, where 250 theoretical
        // customers still stand against 200 taken. The new view blocks nothing until its first
        // step compares the two.
        rig.Rebuild();
        Assert.False(rig.Street.BreakInput);
        rig.Update();

        Assert.True(rig.Street.BreakInput && rig.Popups.IsOpen(GamePopups.NewCustomers));
        Assert.Equal(200, rig.Street.CustomerCount);
    }

    [Fact]
    public void The_new_customers_popup_comes_back_when_something_else_closes_it_and_input_stays_blocked_only_until_it_is_answered()
    {
        using var rig = StreetRig.Start(customers: 200);
        rig.SavedStreet.TheoreticalCustomers = 250;
        rig.Update();
        rig.Popups.OpenPopup(GamePopups.Options);

        // Closes the customers popup along with the options above it, without an answer, so the
        // next step has to open it again.
        rig.Popups.CloseAllPopups();
        rig.Update();
        Assert.True(rig.Popups.IsOpen(GamePopups.NewCustomers));
        Assert.True(rig.Street.BreakInput);

        // This is the answer. It comes before the popup is closed, so that the steps of CountUp
        // find nobody waiting and do not ask again.
        rig.Street.ApplyCustomers();
        rig.Popups.ClosePopup(GamePopups.NewCustomers);
        rig.CountUp();
        Assert.False(rig.Popups.IsOpen(GamePopups.NewCustomers) || rig.Street.BreakInput);
        Assert.Equal(250, rig.Street.CustomerCount);
    }

    [Fact]
    public void A_bar_s_maximum_climbs_by_five_a_step_towards_a_larger_need_and_drops_to_a_smaller_one_at_once()
    {
        using var rig = StreetRig.Start(customers: 200);
        rig.Update();
        var energy = rig.Street.Needs[0];
        var maxima = new List<double>();
        void StepWithNeed(double need)
        {
            // The need is written straight into the model's figures; it stays as written because
            // the rig steps the view and not the simulation.
            rig.Information.TagNeeds["Energy"] = need;
            rig.Update();
            maxima.Add(energy.MaxAmount);
        }

        energy.MaxAmount = 20;
        foreach (var need in new double[] { 40, 40, 40, 40, 40, 42, 42, 10 }) StepWithNeed(need);

        // From 20 the maximum climbs 25, 30, 35, 40 and rests there. A need of 42 adds a whole
        // five and overshoots to 45, which is then the larger, so the next step drops it to 42,
        // and a need of 10 takes it down in one step.
        Assert.Equal([25, 30, 35, 40, 40, 45, 42, 10], maxima);
        Assert.Equal("Energy", energy.Name);
    }

    [Fact]
    public void The_main_street_shows_its_three_needs_from_0_200_and_600_customers()
    {
        using var rig = StreetRig.Start(customers: 300);
        rig.Update();

        Assert.Equal(["Energy", "Fun", "Comfort"], rig.Street.Needs.Select(bar => bar.Name));
        Assert.Equal([0.0, 200, 600], rig.Street.Needs.Select(bar => bar.UnlockedAt));
        // With 300 customers the street is past 0 and 200 but short of 600, so Comfort is listed
        // but locked, and its bar has no icon.
        Assert.Equal([true, true, false], rig.Street.Needs.Select(bar => bar.Unlocked));
        Assert.Equal(new Dictionary<string, int> { ["Energy"] = 0, ["Fun"] = 1, ["Comfort"] = 2 }, rig.Street.NeedIndexByName);
        Assert.Null(rig.Street.Needs[2].Icon);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(8, 9)]
    [InlineData(9, 9)]
    public void The_stores_are_those_built_and_then_the_next_to_build_until_the_street_is_full(int built, int shown)
    {
        using var rig = StreetRig.Start(stores: built);

        Assert.Equal(shown, rig.Street.Stores.Count);
        Assert.Equal(built, rig.Street.StoreNames.Count);
        Assert.Equal(rig.Street.StoreNames, rig.Street.StoresByName.Select(pair => pair.Name));
        Assert.Same(rig.Street.Stores[0], rig.Street.SelectedStore);
        Assert.False(rig.Popups.IsOpen(GamePopups.Store));
    }

    [Fact]
    public void The_street_view_is_pulsed_once_at_its_fifty_first_step()
    {
        using var rig = StreetRig.Start();
        var changes = new List<(int Step, bool Value)>();
        var step = 0;
        // The listener reads the shared step variable when it is called, so each change is
        // recorded with the step that caused it; the loop must therefore count with this variable
        // and not one of its own.
        rig.Street.RegisterListener(nameof(StreetContext.StreetDisplayed), _ => changes.Add((step, rig.Street.StreetDisplayed)));

        for (step = 1; step <= 60; step++) rig.Update();

        // Both changes fall within one step, off and on again, and the nine steps after it show
        // that the pulse does not repeat.
        Assert.Equal([(51, false), (51, true)], changes);
    }

    [Fact]
    public void The_street_hides_while_a_page_covers_it()
    {
        using var rig = StreetRig.Start();
        rig.Update();
        Assert.False(rig.Street.HideStreetContent);

        rig.Popups.OpenPopup(GamePopups.Options);
        rig.Update();
        Assert.True(rig.Street.HideStreetContent);

        rig.Popups.ClosePopup(GamePopups.Options);
        rig.Update();
        Assert.False(rig.Street.HideStreetContent);
    }

    [Fact]
    public void The_multipliers_say_what_the_street_has_and_what_a_prestige_now_would_give()
    {
        using var rig = StreetRig.Start(customers: 7000);
        rig.SavedStreet.PrestigeMultiplier = 1.5;
        // The multiplier was changed in the save behind the view's back, so a new view is made to
        // read it.
        rig.Rebuild();

        // sqrt(7000 / 2000 + 2.25) - 1.5 = 0.898
        Assert.Equal(("x1.50", "x2.40"), (rig.Street.CurrentMultiplier, rig.Street.NextMultiplier));
        // 7000 is itself a goal already reached, so the target is the next thousand.
        Assert.Equal(8000, rig.Street.TargetCustomers);
    }

    [Fact]
    public void A_prestige_closes_every_popup_and_puts_a_fresh_view_of_the_restarted_street_in_place_of_the_old()
    {
        using var rig = StreetRig.Start(stores: 4, customers: 3600);
        var old = rig.Street;
        rig.Popups.OpenPopup(GamePopups.StreetPrestige);

        old.Prestige();

        var fresh = rig.App.Root.ActiveStreet!;
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, rig.App.Root.Streets[0]);
        Assert.True(rig.Popups.IsStackEmpty());
        Assert.Equal((50, 100.0), (fresh.CustomerCount, rig.Save.Currencies["Money"]));
        // The restarted street has nothing built, so the single entry is the first store to build.
        Assert.Single(fresh.Stores);
        // The old view keeps the texts it had before the prestige, which lets its promised
        // multiplier be compared with the one that the fresh view now has.
        Assert.Equal("x1.00", old.CurrentMultiplier);
        Assert.Equal(old.NextMultiplier, fresh.CurrentMultiplier);
    }

    [Fact]
    public void The_prestige_multipliers_are_written_with_the_decimal_separator_of_the_language_and_follow_a_switch()
    {
        using var rig = StreetRig.Start(stores: 4, customers: 3600);
        rig.Street.Update(0.1f);
        Assert.Equal("x1.00", rig.Street.CurrentMultiplier);

        LumoLocalization.GetInstance().SetLanguage("Italian");
        // The texts are compared after a step of the view, which has to write them anew although
        // the numbers behind them have not changed.
        rig.Street.Update(0.1f);

        Assert.Equal("x1,00", rig.Street.CurrentMultiplier);
        Assert.Matches(@"^x\d+,\d\d$", rig.Street.NextMultiplier);
    }

    /// <summary>
    /// The log can hold other transactions too, so tests that compare whole lists filter by these
    /// two ids first.
    /// </summary>
    private static bool IsCustomerReward(string transaction) => transaction is Definitions.CUSTOMER_REWARD_SMALL or Definitions.CUSTOMER_REWARD_BIG;
}
