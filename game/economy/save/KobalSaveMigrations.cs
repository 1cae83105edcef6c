using System.Globalization;

namespace Zumbra;

/// <summary>Turns a fresh save into a new game, and brings saves of old versions up to date.</summary>
public static class KobalSaveMigrations
{
    private const string English = "English";
    private const string MainStreet = "BaseStreet";

    /// <summary>A save without a street is a fresh one; one that has a street is left as it is.</summary>
    public static void StartNewGame(KobalSave save, string? language)
    {
        if (save.Streets.Count > 0) return;

        save.Streets = [new KobalSave.Street { StreetName = MainStreet, Customers = 50, TheoreticalCustomers = 50 }];
        save.Currencies["Money"] = Definitions.START_MONEY;
        save.Language = string.IsNullOrEmpty(language) ? English : language;
    }

    /// <summary>
    /// Every migration whose test holds runs, in order. Each tests the parts of the version one by one, not the version
    /// as a whole, so 0.8.5 gets only the last; a version of fewer than three parts gets none.
    /// </summary>
    /// <param name="clearSave">Starts over with a new game.</param>
    public static void Migrate(KobalSave save, string oldVersion, Action clearSave)
    {
        if (OldPatch(oldVersion) is not { } c) return;

        if (StartsAnew(oldVersion))
        {
            clearSave();
            Log.Error("Updated to 0.9.3");
        }
        if (c <= 4)
        {
            NameWhatIsUnnamed(save);
            Log.Error("Updated to 0.9.5");
        }
        if (c <= 7) RoundCustomers(save);
    }

    /// <summary>A save of this version is cleared at the start and a new game begins in its place.</summary>
    public static bool StartsAnew(string? version) => OldPatch(version) <= 2;

    /// <summary>A save of this version has its streets and stores named at the start, wherever they are unnamed.</summary>
    public static bool NamesUnnamed(string? version) => OldPatch(version) <= 4;

    /// <summary>The last part of a version that the migrations bring up to date, or null for a newer one.</summary>
    private static int? OldPatch(string? version)
    {
        var parts = version?.Split('.') ?? [];
        if (parts.Length < 3 || Part(parts[0]) > 0 || Part(parts[1]) > 9) return null;

        return Part(parts[2]);
    }

    private static int Part(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Names that old versions left empty are taken from the definitions by position.</summary>
    private static void NameWhatIsUnnamed(KobalSave save)
    {
        if (string.IsNullOrEmpty(save.Language)) save.Language = English;

        for (var i = 0; i < save.Streets.Count; i++)
        {
            var street = save.Streets[i];
            if (string.IsNullOrEmpty(street.StreetName))
                street.StreetName = i < Definitions.STREET_VALUES.Count ? Definitions.STREET_VALUES.GetAt(i).Key : KobalSave.None;
            if (string.IsNullOrEmpty(street.StoreUnlockName)) street.StoreUnlockName = KobalSave.None;
            NameStores(street);
        }
    }

    private static void NameStores(KobalSave.Street street)
    {
        var costs = Definitions.STREET_VALUES.TryGetValue(street.StreetName, out var definition) ? definition.StoreUnlockCosts : [];
        for (var j = 0; j < street.Stores.Count; j++)
        {
            var store = street.Stores[j];
            if (string.IsNullOrEmpty(store.AssignedStore) && j < costs.Count) store.AssignedStore = costs[j].Key;
            if (string.IsNullOrEmpty(store.ProductUnlockName)) store.ProductUnlockName = KobalSave.None;
        }
    }

    /// <summary>Customers come in steps of 50; the tutorial of old versions is not replayed.</summary>
    private static void RoundCustomers(KobalSave save)
    {
        foreach (var street in save.Streets)
        {
            street.Customers = street.TheoreticalCustomers = Math.Ceiling(street.Customers / 50) * 50;
        }
        save.TutorialStep = 1000;
    }
}
