/*
 * Follows the community teaser from hidden to refused. Its unlock time is set through the game's
 * constants or the remote configuration and measured on the save's own clock, so each test runs
 * the game forward until that time has passed and then reads CrossPromoAvailable and the button.
 */
namespace Zumbra.Tests;

public sealed class TeaserTests
{
    private const double Unlock = 120;

    [Fact]
    public void The_teaser_shows_once_its_hour_has_passed_on_the_save_clock_and_never_again_after_no_thanks()
    {
        using var app = OptionsTests.StartPastTheTutorial(new() { Consts = { ["DiscordPromoUnlockTime"] = Unlock } });
        var teaser = app.Root.Popups!.DiscordPromo!;
        var lastUpdate = () => app.Data.CurrentData!.Root!.LastUpdateTime;
        Assert.True(lastUpdate() < Unlock);
        Assert.False(teaser.CrossPromoAvailable);
        Assert.False(app.IsActive("CommunityButton"));

        app.RunUntil(() => teaser.CrossPromoAvailable, 300, description: "the teaser");
        // Two seconds of leeway allow for the clock's steps, while an early teaser still fails.
        Assert.InRange(lastUpdate(), Unlock, Unlock + 2);
        app.Run(2);
        var visible = app.StandIns.Events.Recent.Where(entry => entry.Name == "DiscordCrossPromoVisible").ToList();
        Assert.NotEmpty(visible);
        // Several back ends may hear the event, but each source only once.
        Assert.Equal(visible.Count, visible.Select(entry => entry.Source).Distinct().Count());

        app.Click("CommunityButton");
        app.Click("Close");
        // Closing the popup is no refusal; only the no-thanks button ends the teaser, even across
        // a restart.
        Assert.True(teaser.CrossPromoAvailable);

        app.Click("CommunityButton");
        app.Click("CrossPromoNoThanks");
        Assert.False(teaser.CrossPromoAvailable);
        Assert.False(app.Main.PopupManager.IsOpen("DiscordPromo"));

        app.Restart();
        app.Run(5);
        Assert.False(app.Root.Popups!.DiscordPromo!.CrossPromoAvailable);
        Assert.False(app.IsActive("CommunityButton"));
    }

    [Fact]
    public void Without_an_unlock_time_the_teaser_never_shows_until_the_remote_configuration_gives_it_one()
    {
        // Zero switches the teaser off and does not mean "at once".
        using var app = OptionsTests.StartPastTheTutorial(new() { Consts = { ["DiscordPromoUnlockTime"] = 0 } });
        app.Run(30);
        Assert.False(app.Root.Popups!.DiscordPromo!.CrossPromoAvailable);

        // Thirty seconds have already run, so a limit of 10 is passed immediately.
        app.ChangeRemoteValues("""{ "DiscordPromoUnlockTime": 10 }""");
        app.Run(1);
        Assert.True(app.Root.Popups!.DiscordPromo!.CrossPromoAvailable);
    }
}
