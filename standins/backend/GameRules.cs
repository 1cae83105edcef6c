using DefinitionMap = System.Collections.Generic.OrderedDictionary<string, Vorl.TransactionDefinition>;

namespace Vorl.StandIns;

/// <summary>What the backend knows of the game it serves: its settings and its definitions, each read when first needed.</summary>
internal sealed class GameRules(IResources content)
{
    public string Salt => Settings.GetValueOrDefault(nameof(Constants.Salt), "");
    public string? GameId => GetSetting(Constants.Type.GamePrefix);
    public string? TransactionsVersion => GetSetting(Constants.Type.TransactionsVersion);

    public OrderedDictionary<string, DefinitionMap> Definitions =>
        field ??= CampaignTransactionDefinitionManager.CreateBuckets(new ShippedDefinitions(content, GetSetting).Read());

    private Dictionary<string, string> Settings => field ??= FlatJson.Parse(content.ReadText(Constants.ResourceName) ?? "", Constants.ResourceName);

    private string? GetSetting(Constants.Type key) => Settings.GetValueOrDefault(key.ToString());
}
