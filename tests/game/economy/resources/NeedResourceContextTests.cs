/*
 * Drives the need bars' view models through a street rig, without looking at their views. Each
 * test sets customers, supply, tutorial step or selected store, then calls Update or
 * UpdateRelativeProgress, because the values it reads are worked out there.
 */
namespace Zumbra.Tests;

public sealed class NeedResourceContextTests
{
    [Fact]
    public void A_need_that_counts_from_200_customers_shows_no_icon_until_the_street_shows_200()
    {
        using var rig = StreetRig.Start(customers: 150);
        rig.Update();
        var fun = rig.Street.Needs[1];
        Assert.Equal((200.0, false, null), (fun.UnlockedAt, fun.Unlocked, fun.Icon));

        rig.Street.CustomerCount = 200;
        fun.Update(0.1f);
        Assert.Equal((true, "UI-NeedFun"), (fun.Unlocked, fun.Icon));
        Assert.Equal("UIExtended-BarPurple", fun.FillBg);
    }

    [Fact]
    public void A_supply_that_meets_today_s_need_fills_the_band_of_the_last_fifty_customers()
    {
        using var rig = StreetRig.Start(customers: 1000);
        rig.Update();
        var energy = rig.Street.Needs[0];
        var manager = rig.App.Game.StoreManager;
        // The band runs from the need at 950 customers to the need at 1000, both floored as whole
        // numbers. A supply equal to the upper end fills it: the amount reads as the full
        // difference over itself and the progress is 1.
        var (before, now) = ((int)Math.Floor(manager.GetNeed(0, "Energy", 950)), (int)Math.Floor(manager.GetNeed(0, "Energy", 1000)));

        energy.Amount = now;
        energy.UpdateRelativeProgress();

        Assert.Equal(1, energy.RelativeProgress);
        Assert.Equal($"{now - before} / {now - before}", energy.RelativeAmount);

        // Ten below the band's start the text stops at 0, while the progress itself goes negative.
        energy.Amount = before - 10;
        energy.UpdateRelativeProgress();
        Assert.Equal($"0 / {now - before}", energy.RelativeAmount);
        Assert.True(energy.RelativeProgress < 0);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_bars_glow_while_the_tutorial_speaks_of_them(int step, bool glows)
    {
        using var rig = StreetRig.Start();
        // The rig may have no tutorial yet, and the step can only be set on an existing one.
        rig.App.Root.Tutorial ??= new TutorialContext(rig.App.Root);
        rig.App.Root.Tutorial.TutorialStep = step;
        rig.Update();

        Assert.All(rig.Street.Needs, bar => Assert.Equal(glows, bar.TutorialGlowDisplayed));
    }

    [Fact]
    public void While_a_store_is_open_only_the_need_of_its_first_product_stands_out()
    {
        using var rig = StreetRig.Start(stores: 2, customers: 300);
        rig.Update();
        Assert.All(rig.Street.Needs, bar => Assert.True(bar.IsCurrentStoreNeed));

        rig.Popups.OpenPopup(GamePopups.Options);
        rig.Street.SelectedStore = rig.Street.Stores[1];
        rig.Update();

        // With the second store selected only the second need stands out, though every bar did
        // before a store was open.
        Assert.Equal([false, true, false], rig.Street.Needs.Select(bar => bar.IsCurrentStoreNeed));
    }

    [Fact]
    public void A_step_of_the_need_bars_allocates_nothing()
    {
        using var rig = StreetRig.Start(stores: 3, customers: 1000);
        // Sixty updates run first, so that work done only once is not counted against the measured
        // steps.
        rig.Update(60);

        Allocations.AssertNone(() =>
        {
            for (var step = 0; step < 60; step++)
            {
                foreach (var bar in rig.Street.Needs) bar.Update(1f / 60);
            }
        });
    }
}
