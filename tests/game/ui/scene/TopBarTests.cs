using Zumbra.Tools;

namespace Zumbra.Tests;

/// <summary>The figures of the bar over the street while they move.</summary>
public sealed class TopBarTests
{
    [Fact]
    public void The_customers_count_in_whole_people_at_every_frame()
    {
        using var app = OnStreet(stores: 2, customers: 150, waiting: 50);
        app.RunUntil(() => app.IsActive("NewCustomersView"));
        app.Click("NewCustomersWelcome");

        var counts = new List<string>();
        var goals = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            app.Step();
            counts.Add(TextIn(app, "CustomerCount"));
            goals.Add(TextIn(app, "CustomerGoal"));
        }

        Assert.All(counts, count => Assert.Matches(@"^\d+$", count));
        Assert.All(goals, goal => Assert.Matches(@"^\d+ / 1K$", goal));
        Assert.True(counts.Distinct().Count() > 5, "The count ran in steps.");
        Assert.Equal("200", counts[^1]);
    }

    /// <summary>A game past the tutorial whose main street has its first stores selling, and customers won but not yet taken.</summary>
    private static TestApp OnStreet(int stores, double customers, double waiting, int level = 4)
    {
        var app = TestApp.Start();
        app.ContinueWith(save => OnMainStreet(save, stores, customers, waiting, level));
        return app;
    }

    private static void OnMainStreet(KobalSave save, int stores, double customers, double waiting, int level)
    {
        save.TutorialStep = TutorialContext.Finished;
        var street = save.Streets[0];
        street.Stores = [.. Definitions.STREET_VALUES[street.StreetName].StoreUnlockCosts.Take(stores).Select(cost => Selling(cost.Key, level))];
        (street.Customers, street.TheoreticalCustomers) = (customers, customers + waiting);
    }

    private static KobalSave.Store Selling(string name, int level) => SavedStores.Selling(name, level, products: 3, productLevel: level * 4);

    private static string TextIn(TestApp app, string path) => app.Find(path).GetComponentsInChildren<Label>().Last().Text;
}
