/*
 * Checks streets, store decorations and the resources of needs. CheckStreet compares a street with
 * the stores, decorations and resources tables, so a name must agree across several files to pass.
 * CheckAll starts these checks, and they record faults through Require without stopping, which
 * lets one street yield several.
 */
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra;

public sealed partial class GameDefinitionValidator
{
    private void CheckStreet(string id, StreetDefinition street)
    {
        Require(Files.Streets, id, street.StoreUnlockCosts.Count > 0, "builds no stores");
        // Filled by the first loop and read by the second, so the loops cannot be swapped.
        // Together they require the build prices and the customer unlocks to name the same stores.
        var built = new HashSet<string>();
        foreach (var (store, price) in street.StoreUnlockCosts)
        {
            // Add returns false on a repeated store; its remaining rules are still checked again
            // for the repetition.
            Require(Files.Streets, id, built.Add(store), $"builds \"{store}\" twice");
            Require(Files.Streets, id, tables.Stores.ContainsKey(store), $"builds \"{store}\", which \"{Files.Stores}\" lacks");
            Require(Files.Streets, id, tables.StoreDecorations.ContainsKey(store), $"builds \"{store}\", which \"{Files.StoreDecoration}\" lacks");
            RequireAmount(Files.Streets, id, $"price for \"{store}\"", price);
            Require(Files.Streets, id, street.StoreCustomerUnlocks.ContainsKey(store), $"builds \"{store}\" without saying from how many customers");
        }

        foreach (var (store, customers) in street.StoreCustomerUnlocks)
        {
            Require(Files.Streets, id, built.Contains(store), $"unlocks \"{store}\" by customers but does not build it");
            RequireAmount(Files.Streets, id, $"number of customers for \"{store}\"", customers);
        }

        Require(Files.Streets, id, tables.Resources.ContainsKey(street.Currency), $"pays in \"{street.Currency}\", which \"{Files.Resources}\" lacks");
        var color = street.StreetColor;
        // The range pattern is also false for NaN, so a channel that is not a number is reported
        // too.
        Require(Files.Streets, id, new[] { color.R, color.G, color.B, color.A }.All(channel => channel is >= 0 and <= 1), "has a StreetColor outside 0 to 1");
    }

    private void CheckDecorations(string id, StoreDecorationDefinition decorations)
    {
        foreach (var decoration in decorations.Decoration)
        {
            // A null decoration is reported and skipped, because the checks below read its
            // members.
            if (!IsPresent(Files.StoreDecoration, id, decoration, "has a decoration that is null")) continue;

            Require(Files.StoreDecoration, id, !string.IsNullOrEmpty(decoration.Image), "has a decoration without an image");
            // Negative positions are allowed; only NaN and the infinities are refused.
            Require(Files.StoreDecoration, id, float.IsFinite(decoration.X) && float.IsFinite(decoration.Y), "has a decoration at no finite place");
        }
    }

    // Every product card shows its needs with the needs' resources.
    private void CheckNeedResources()
    {
        // The empty action leaves just the null check that CheckEach makes itself. ContainsKey
        // below would accept a need whose resource entry is null.
        CheckEach(Files.Resources, tables.Resources, (_, _) => { });
        foreach (var need in tables.TagNeeds.Values)
        {
            Require(Files.Resources, need, tables.Resources.ContainsKey(need), "is a need, so it needs a resource");
        }
    }
}
