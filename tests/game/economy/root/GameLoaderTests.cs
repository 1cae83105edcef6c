namespace Zumbra.Tests;

public sealed class GameLoaderTests
{
    private const string Premium250 = """{ "Premium": { "Cost": { "StartAmount": 250 } } }""";

    [Fact]
    public void The_cloud_save_s_labels_are_the_premium_currency_and_the_last_login()
    {
        using var app = TestApp.Start(ShippedGame.WithItems(Premium250));
        var lastLogin = app.Loader.TuvoManager.TuvoUser!.GetLastLogin();

        Assert.NotEmpty(lastLogin);
        Assert.Equal([("Gems", "250"), ("Last played on", lastLogin)], app.Loader.GetVexaHubMetaData().Select(label => (label.Key, label.Value)));
    }

    [Fact]
    public void Without_translations_the_labels_are_in_English_and_without_an_account_there_is_no_last_login()
    {
        var setup = ShippedGame.WithItems(Premium250) with { HasServices = false };
        setup.Resources["Loca/EN_SaveLabels.txt"] = "";
        using var app = TestApp.Start(setup);

        Assert.Null(app.Loader.TuvoManager.TuvoUser);
        Assert.Equal([("Premium currency", "250"), ("Last played on", "")], app.Loader.GetVexaHubMetaData().Select(label => (label.Key, label.Value)));
    }
}
