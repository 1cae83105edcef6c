/*
 * Loads a bare save into a running app and checks that InitFromSave keeps that very object but
 * replaces both managers.
 */
namespace Zumbra.Tests;

public sealed class ModelStartTests
{
    [Fact]
    public void A_save_taken_up_resumes_the_tutorial_a_step_back_on_fresh_tables_worked_out_by_a_first_step()
    {
        using var app = TestApp.Start();
        var (streets, events) = (app.Game.StoreManager, app.Game.EventManager);
        var save = new KobalSave { TutorialStep = 8 };

        app.Game.InitFromSave(save, "");

        Assert.Same(save, app.Game.SaveData);
        Assert.Equal(7, save.TutorialStep);
        Assert.NotSame(streets, app.Game.StoreManager);
        Assert.NotSame(events, app.Game.EventManager);
        Assert.Equal(save.Streets.Count, app.Game.StoreManager.StreetInformations.Count);
        // The test runs no step itself, so the 45 for Energy must already be worked out inside
        // InitFromSave.
        Assert.Equal([new("Energy", 45.0), new("Fun", 0.0), new("Comfort", 0.0)], app.Game.StoreManager.StreetInformations[0].TagNeeds);
    }
}
