namespace Zumbra;

/// <summary>
/// Whether the streets, stores and products of a save are the ones that the definitions hold, in their places. The
/// model looks each of them up, so a name it does not know, or a store beyond the end of its street, would stop the game
/// at every step and at every start.
/// </summary>
internal static class KobalSaveCheck
{
    /// <summary>Far beyond any level that money can buy, and low enough that the levels of a store still add up.</summary>
    public const int HighestLevel = 1_000_000;

    /// <summary>Far beyond what prestiges give, each less than the square root of a two-thousandth of the customers, and far below a multiplier that turns income infinite.</summary>
    public const double HighestPrestigeMultiplier = 1e9;

    public static string? FindFault(KobalSave save, bool isNew, string? version)
    {
        if (save.Streets.Count == 0) return isNew ? null : "no main street";
        if (Definitions.Known is not { } tables) return null;

        var unnamed = KobalSaveMigrations.NamesUnnamed(version);
        for (var i = 0; i < save.Streets.Count; i++)
        {
            if (FindStreetFault(save.Streets[i], i, tables, unnamed) is { } fault) return fault;
        }
        return null;
    }

    /// <param name="unnamed">An empty name is given the one of its place, as the start does for saves of old versions.</param>
    private static string? FindStreetFault(KobalSave.Street street, int index, DefinitionTables tables, bool unnamed)
    {
        var name = Named(street.StreetName, unnamed, () => index < tables.Streets.Count ? tables.Streets.GetAt(index).Key : null);
        if (name is null || !tables.Streets.TryGetValue(name, out var definition)) return $"a street \"{street.StreetName}\" that it does not know";

        if (street.PrestigeMultiplier > HighestPrestigeMultiplier) return $"the street {name} at a prestige multiplier of {street.PrestigeMultiplier:G15}";

        var places = definition.StoreUnlockCosts;
        if (street.Stores.Count > places.Count) return $"{street.Stores.Count} stores on the street {name}, which has room for {places.Count}";

        for (var j = 0; j < street.Stores.Count; j++)
        {
            if (FindStoreFault(street.Stores[j], places[j].Key, tables, unnamed) is { } fault) return fault;
        }
        return null;
    }

    private static string? FindStoreFault(KobalSave.Store store, string place, DefinitionTables tables, bool unnamed)
    {
        if (Named(store.AssignedStore, unnamed, () => place) != place) return $"the store \"{store.AssignedStore}\" in the place of the {place}";
        if (store.Level > HighestLevel) return $"the {place} at level {store.Level}";

        // Definitions that lack it are no measure; the game cannot start on them anyway.
        if (tables.Stores.GetValueOrDefault(place)?.Products is not { } products) return null;

        foreach (var (product, level) in store.UnlockedProducts)
        {
            if (!products.ContainsKey(product)) return $"a product \"{product}\" that the {place} does not sell";
            if (level > HighestLevel) return $"the product {product} at level {level}";
        }

        var research = Named(store.ProductUnlockName, unnamed, () => KobalSave.None);
        return research == KobalSave.None || (research is not null && products.ContainsKey(research)) ? null : $"a research of \"{research}\" that the {place} does not sell";
    }

    private static string? Named(string? name, bool unnamed, Func<string?> ofPlace) => unnamed && string.IsNullOrEmpty(name) ? ofPlace() : name;
}
