/*
 * Supplies JSON definition sets as constants for the tests of TransactionRules.Check. The private
 * fragments hold entries without outer braces, so that the public sets can splice several of them
 * into one object by raw string interpolation. A change to a fragment therefore reaches each set
 * built on it. A set can raise further faults beside the one it is used for, and the test picks
 * its fault by the words of the message.
 */
namespace Zumbra.Tests;

/// <summary>Small definition sets, each with one fault of its kind.</summary>
internal static class Samples
{
    private const string Boost = """ "MoneyBoost1h": { "Cost": { "Type": "Premium", "Amount": 5 }, "Result": { "Type": "MoneyBoostEffect", "Amount": 60 }, "Tags": ["Boost"] } """;
    private const string Card = """ "Apple": { "Cost": { "Type": "Dust", "Amount": 10 }, "Tags": ["Product"] } """;
    private const string Token = """ "Card": { "RandomResults": [{ "Amount": 1, "Tags": { "Product": 1 } }] } """;
    /// <summary>
    /// The counts 10 and 25 are the ones that the pack rule asks of these two suffixes, so a set
    /// with this fragment raises no bundle fault.
    /// </summary>
    private const string Bundles = """
        "Pack_12": { "Cost": { "Type": "Premium", "Amount": 50 }, "Result": { "Type": "Pack", "Amount": 10 } },
        "Pack_VIP": { "Cost": { "Type": "Premium", "Amount": 99 }, "Result": { "Type": "Pack", "Amount": 25 } }
        """;

    /// <summary>
    /// The variant costs 5 Premium where the rule wants one MoneyBoost1h; its amount of 60 does
    /// match.
    /// </summary>
    public const string PricedBoostVariant = $$"""
        { {{Boost}}, "EventCurrencyBoost1h": { "Cost": { "Type": "Premium", "Amount": 5 }, "Result": { "Type": "EventCurrencyBoostEffect", "Amount": 60 } } }
        """;

    /// <summary>
    /// Raises three faults: each of the two bundles is absent, and the only draw offers nothing but
    /// Card.
    /// </summary>
    public const string PackWithoutBundles = $$"""
        { {{Card}}, {{Token}}, "Pack": { "Cost": { "Type": "Premium", "Amount": 6 }, "RandomResults": [{ "Chances": [{ "Type": "Card", "Amount": 1, "Chance": 100 }] }], "Tags": ["ProductPack"] } }
        """;

    public const string PackOfNinety = $$"""
        { {{Card}}, {{Token}}, {{Bundles}}, "Pack": { "Cost": { "Type": "Premium", "Amount": 6 }, "RandomResults": [{ "Chances": [{ "Type": "Card", "Amount": 1, "Chance": 90 }] }], "Tags": ["ProductPack"] } }
        """;

    /// <summary>
    /// Premium is not defined in this set, and an undefined item is no card token either.
    /// </summary>
    public const string PackOfGems = $$"""
        { {{Bundles}}, "Pack": { "Cost": { "Type": "Premium", "Amount": 6 }, "RandomResults": [{ "Chances": [{ "Type": "Premium", "Amount": 5, "Chance": 100 }] }], "Tags": ["ProductPack"] } }
        """;

    /// <summary>
    /// Bonus lacks the tag "Effect" that DeactivatePromoEffects resets, while AdditionalPremium
    /// carries it, so just Bonus is reported.
    /// </summary>
    public const string EndlessSale = """
        {
          "DeactivatePromoEffects": { "Properties": { "ResultTag": "Effect", "ResultValue": "0" } },
          "Bonus": {},
          "Sale": {
            "Cost": { "Type": "Premium", "Amount": 0 }, "Results": [{ "Type": "Bonus", "Amount": 20 }, { "Type": "AdditionalPremium", "Amount": 20 }, { "Type": "DeactivatePromoEffects", "Amount": 1 }],
            "Properties": { "IsPromoEffect": "", "LocaKey": "Sale" }
          },
          "AdditionalPremium": { "Tags": ["Effect"] }
        }
        """;

    public const string BundleOfPriceless = """
        {
          "Dust": {},
          "Bundle": { "Cost": { "Type": "RLM", "Amount": -99 }, "Results": [{ "Type": "Premium", "Amount": 100 }, { "Type": "Dust", "Amount": 5 }], "Properties": { "SKU": "b", "LocaKey": "Bundle" } }
        }
        """;

    /// <summary>
    /// For G, Pack works out to 19 % (1 - 0.9 × 0.9) and Fair to 9.75 % (1 - 0.95 × 0.95), so Fair
    /// falls short of what is shown.
    /// </summary>
    public const string PoorEventPack = """
        {
          "Pack": { "RandomResults": [{ "Chances": [{ "Type": "B", "Chance": 50 }, { "Type": "S", "Chance": 40 }, { "Type": "G", "Chance": 10 }] }, { "Chances": [{ "Type": "S", "Chance": 90 }, { "Type": "G", "Chance": 10 }] }], "Tags": ["ProductPack"] },
          "Fair": { "RandomResults": [{ "Chances": [{ "Type": "B", "Chance": 50 }, { "Type": "S", "Chance": 45 }, { "Type": "G", "Chance": 5 }] }, { "Chances": [{ "Type": "S", "Chance": 95 }, { "Type": "G", "Chance": 5 }] }], "Tags": ["EventProductPack"] }
        }
        """;
}
