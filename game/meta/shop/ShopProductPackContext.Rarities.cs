using System.Text;

namespace Zumbra;

// The chance of each rarity that a pack shows.
public sealed partial class ShopProductPackContext
{
    private const string EventPackTag = "EventProductPack";

    /// <summary>
    /// One line for each rarity after the commonest: the chance that at least one of the pack's draws gives it or a rarer
    /// one. An event's pack shows the text of the shop's first pack.
    /// </summary>
    private void fillRarities()
    {
        RarityDistribution = "";
        if (Transaction.HasTag(EventPackTag))
        {
            RarityDistribution = gameContext.Shop?.ProductPacks.FirstOrDefault()?.RarityDistribution ?? "";
            return;
        }

        RarityDistribution = DescribeRarities(MissFactors());
    }

    /// <summary>For each rarity, the chance that no draw gives it or a rarer one, in the order the rarities are first met.</summary>
    private OrderedDictionary<string, float> MissFactors()
    {
        var factors = new OrderedDictionary<string, float>();
        foreach (var draw in Transaction.RandomResults ?? [])
        {
            var before = 0f;
            foreach (var entry in draw.Chances ?? [])
            {
                var factor = before == 0 ? 1 : before;
                factors[entry.Type] = factors.TryGetValue(entry.Type, out var old) ? factor * old : factor;
                before += entry.Chance / 100;
            }
        }

        return factors;
    }

    private static string DescribeRarities(OrderedDictionary<string, float> factors)
    {
        var text = new StringBuilder();
        for (var index = 1; index < factors.Count; index++)
        {
            var (type, factor) = factors.GetAt(index);
            var phrase = Loca.Text(index == factors.Count - 1 ? "ProductPackRarity" : "ProductPackRarityMin");
            var chance = index == 1 ? 100f : (1 - factor) * 100;
            var name = RarityName(type);
            var percent = Math.Round((double)chance, 2, MidpointRounding.ToEven).ToString("0.##", LocaHelper.Culture);
            text.Append(TextFormat.Format(phrase, percent, name)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The type without its digits and dashes, translated where a phrase exists.</summary>
    private static string RarityName(string type)
    {
        var stripped = new string([.. type.Where(character => !char.IsAsciiDigit(character) && character != '-')]);
        return LumoLocalization.GetTranslationText(stripped, logOnError: false) ?? stripped;
    }
}
