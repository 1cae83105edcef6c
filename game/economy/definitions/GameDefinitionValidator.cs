/*
 * Checks loaded definition tables against the rules the game relies on and collects the breaches
 * as faults. FindFaults creates a validator for one run, CheckAll goes through the tables, and
 * failed rules end in one of the Require overloads, which add to the shared list. Validate does
 * the same but throws for the first fault. The checks run on after a fault, so none may assume
 * that an earlier one passed. Definitions validates before it applies its tuning, so the values
 * seen here are the untuned ones.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Files = Zumbra.GameDefinitionFiles;

namespace Zumbra;

/// <summary>Finds the definitions that would break the game, before a player runs into them.</summary>
public sealed partial class GameDefinitionValidator
{
    private readonly DefinitionTables tables;
    private readonly Func<string, TransactionDefinition?> findTransaction;
    /// <summary>
    /// Kept in the order of the checks, which decides the fault that Validate reports.
    /// </summary>
    private readonly List<GameDefinitionFault> faults = [];

    private GameDefinitionValidator(DefinitionTables tables, Func<string, TransactionDefinition?>? findTransaction)
    {
        this.tables = tables;
        this.findTransaction = findTransaction ?? (_ => null);
    }

    /// <summary>Every fault, file by file.</summary>
    /// <param name="findTransaction">The transaction definitions of the rewards; the rewards are checked only where one is found.</param>
    public static IReadOnlyList<GameDefinitionFault> FindFaults(DefinitionTables tables, Func<string, TransactionDefinition?>? findTransaction = null)
    {
        var validator = new GameDefinitionValidator(tables, findTransaction);
        validator.CheckAll();
        return validator.faults;
    }

    /// <summary>Throws an <see cref="InvalidDataException"/> that names the file, the id and the fault of the first fault.</summary>
    public static void Validate(DefinitionTables tables, Func<string, TransactionDefinition?>? findTransaction = null)
    {
        // The whole check runs even though only the first fault is thrown; the list pattern does
        // not match when there are none.
        if (FindFaults(tables, findTransaction) is [var first, ..]) throw new InvalidDataException(first.ToString());
    }

    /// <summary>
    /// The order sets which fault comes first. Stores lead, so a product missing from its table is
    /// reported by the store that sells it before any fault of the products themselves.
    /// </summary>
    private void CheckAll()
    {
        CheckEach(Files.Stores, tables.Stores, CheckStore);
        CheckEach(Files.Products, tables.Products, CheckProduct);
        CheckEach(Files.ProductIcons, tables.ProductIcons, (id, sprite) => Require(Files.ProductIcons, id, sprite.Length > 0, "has no sprite"));
        CheckEach(Files.ProductUnlocks, tables.ProductUnlocks, (id, customers) => RequireAmount(Files.ProductUnlocks, id, "number of customers", customers));
        CheckRanks();
        CheckEach(Files.Streets, tables.Streets, CheckStreet);
        CheckEach(Files.StoreDecoration, tables.StoreDecorations, CheckDecorations);
        CheckNeedResources();
        CheckEach(Files.Events, tables.Events, CheckEvent);
        CheckAchievements();
        CheckRewardResources();
    }

    private void CheckStore(string id, StoreDefinition store)
    {
        Require(Files.Stores, id, store.Products.Count > 0, "has no products");
        // An empty store gives the default false and passes here, so it gets only the fault above.
        Require(Files.Stores, id, store.Products.Values.FirstOrDefault() is false, "starts with an optional product");
        foreach (var product in store.Products.Keys) CheckSoldProduct(id, product);

        // GetStoreImageForLevel falls back to level 1 when no listed level has been reached.
        Require(Files.Stores, id, store.Images.ContainsKey(1), "has no image for level 1");
        // GetStoreImageForLevel keeps the last listed level that is not above the store's. With
        // images listed as 1, 10, 5, a store at level 12 would show the image of level 5.
        Require(Files.Stores, id, store.Images.Keys.Order().SequenceEqual(store.Images.Keys), "lists its images out of level order");
        RequireAmount(Files.Stores, id, nameof(store.BaseUpgradeCost), store.BaseUpgradeCost);
        RequireAmount(Files.Stores, id, nameof(store.UnlockDuration), store.UnlockDuration);
    }

    private void CheckSoldProduct(string store, string product)
    {
        var definition = tables.Products.GetValueOrDefault(product);
        // A variant is checked for the icon of its base product. A product without a definition
        // falls back to its own name, so the icon can be checked even then.
        var icon = definition?.BaseProduct ?? product;
        Require(Files.Stores, store, tables.Products.ContainsKey(product), $"sells \"{product}\", which \"{Files.Products}\" lacks");
        Require(Files.Stores, store, tables.ProductUnlocks.ContainsKey(product), $"sells \"{product}\", which \"{Files.ProductUnlocks}\" lacks");
        Require(Files.Stores, store, tables.ProductIcons.ContainsKey(icon), $"sells \"{product}\", whose icon \"{icon}\" \"{Files.ProductIcons}\" lacks");

        // StoreOfProduct names the first store that lists the product. Any other store selling it
        // finds a different owner here and gets the fault, while the first passes.
        var owner = tables.StoreOfProduct.GetValueOrDefault(product);
        Require(Files.Stores, store, owner == store, $"sells \"{product}\", which \"{owner}\" sells too");
    }

    private void CheckProduct(string id, ProductDefinition product)
    {
        // The first tag serves as the product's type, which would be null without tags.
        Require(Files.Products, id, product.Tags.Count > 0, "has no tags");
        foreach (var (tag, amount) in product.Tags)
        {
            Require(Files.Products, id, tables.TagNeeds.ContainsValue(tag), $"has the tag \"{tag}\", which is not a need");
            RequireAmount(Files.Products, id, $"\"{tag}\" amount", amount);
        }

        // Zero is refused here, unlike in RequireAmount, because a sale cycle must take some time.
        // NaN fails both comparisons.
        Require(Files.Products, id, product.CycleTime is > 0 and < double.PositiveInfinity, "has a CycleTime that is not positive");
        RequireAmount(Files.Products, id, nameof(product.Price), product.Price);
        RequireAmount(Files.Products, id, nameof(product.UnlockCost), product.UnlockCost);
        RequireAmount(Files.Products, id, nameof(product.BaseUpgradeCost), product.BaseUpgradeCost);
        RequireAmount(Files.Products, id, nameof(product.UnlockTime), product.UnlockTime);
        if (product.BaseProduct is { } basis)
        {
            Require(Files.Products, id, tables.Products.ContainsKey(basis), $"is a variant of \"{basis}\", which is not a product");
        }
    }

    /// <summary>
    /// Ranks must need strictly more cards from one to the next, because
    /// GetProductMultiplierRankByAmount stops at the first rank above the amount. With 1, 10, 5 and
    /// 7 cards held, it would stop at 10 and never reach the rank that needs 5.
    /// </summary>
    private void CheckRanks()
    {
        Require(Files.ProductLevels, null, tables.ProductLevels.Count > 0, "holds no ranks");
        // Lets the first rank pass with any finite amount, including zero.
        var previous = double.NegativeInfinity;
        foreach (var (id, rank) in tables.ProductLevels)
        {
            // A null rank leaves the previous amount as it was, so the next rank is compared with
            // the last one present.
            if (!IsPresent(Files.ProductLevels, id, rank, "is null")) continue;

            Require(Files.ProductLevels, id, rank.TransactionAmount > previous, "needs no more cards than the rank before it");
            Require(Files.ProductLevels, id, rank.Multiplier is > 0 and < double.PositiveInfinity, "has a Multiplier that is not positive");
            // Taken over even from a rank that failed, so 10, 5, 7 gives one fault, for the 5, and
            // not a second for the 7.
            previous = rank.TransactionAmount;
        }
    }

    /// <summary>Checks each entry that is not null; a null one is a fault of its own.</summary>
    private void CheckEach<T>(string file, IEnumerable<KeyValuePair<string, T>> entries, Action<string, T> check)
    {
        foreach (var (id, entry) in entries)
        {
            // Require returns the condition it was given, so a null entry is recorded and never
            // reaches the check. Values such as numbers cannot be null and go straight on.
            if (Require(file, id, entry is not null, "is null")) check(id, entry);
        }
    }

    /// <summary>
    /// The attribute tells the compiler that the entry is not null after a true result, so callers
    /// can skip the entry on false and use it freely below.
    /// </summary>
    private bool IsPresent<T>(string file, string? id, [NotNullWhen(true)] T? entry, string problem) where T : class => Require(file, id, entry is not null, problem);

    /// <summary>
    /// Takes fixed texts, which cost nothing to pass when the rule holds.
    /// </summary>
    private bool Require(string file, string? id, bool holds, string problem)
    {
        if (!holds) faults.Add(new GameDefinitionFault(file, id, problem));
        return holds;
    }

    /// <summary>
    /// Takes interpolated texts with values in them. The attribute hands the condition to the
    /// FaultText constructor, and when it is true the compiler's generated code skips the appends
    /// and does not evaluate the values. The text may be taken out only when the condition is
    /// false, as the inner handler is not set up otherwise.
    /// </summary>
    private bool Require(string file, string? id, bool holds, [InterpolatedStringHandlerArgument(nameof(holds))] FaultText problem)
    {
        if (!holds) faults.Add(new GameDefinitionFault(file, id, problem.ToStringAndClear()));
        return holds;
    }

    /// <summary>
    /// Zero is a valid amount, while negative numbers, infinity and NaN are not. The name is placed
    /// in the middle of the message, so it can be a member's name or a phrase such as "number of
    /// customers".
    /// </summary>
    private void RequireAmount(string file, string id, string name, double amount) =>
        Require(file, id, amount is >= 0 and < double.PositiveInfinity, $"has a {name} that is negative or not finite");
}
