using Zumbra.Tools;

namespace Zumbra.Tests;

public sealed class OldSaveTests
{
    [Fact]
    public void A_save_of_a_version_before_0_9_3_starts_over_as_a_new_game_that_holds_nothing_back()
    {
        using var app = TestApp.Start();
        app.ContinueOnStreet(stores: 2, customers: 400, money: 5000);
        ((CoreData<KobalSave>)app.Data.CurrentData!.Savedata!).Version = "0.9.2.1";
        // The changed version must reach the local save before the restart, because the restarted
        // app reads that save and not this object.
        app.Data.SyncLocalSave();

        app.Restart(after: TimeSpan.FromHours(8));
        app.Run(2);

        var street = app.Save.Streets[0];
        Assert.Equal(("BaseStreet", 0, 50.0, 0), (street.StreetName, street.Stores.Count, street.Customers, app.Save.TutorialStep));
        Assert.Equal(100, app.Save.Currencies["Money"]);
        Assert.Null(app.Game.OfflineIncome);
        Assert.True(app.Loader.IsReadyForSave);
    }
}
