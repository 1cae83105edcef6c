using System.Globalization;

namespace Zumbra;

/// <summary>The "GenericReward" popup: the rewards just granted, shown one after another until the player has seen them all.</summary>
public sealed class GenericRewardContext : UpdatedContext
{
    private readonly Property<string?> labelProperty = new();
    public string? Label { get => labelProperty.Value; set => labelProperty.Value = value; }

    private readonly Property<string?> descriptionProperty = new();
    public string? Description { get => descriptionProperty.Value; set => descriptionProperty.Value = value; }

    private readonly BoolProperty hasDescriptionProperty = new();
    public bool HasDescription { get => hasDescriptionProperty.Value; set => hasDescriptionProperty.Value = value; }

    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    private readonly BoolProperty showNextItemProperty = new();
    public bool ShowNextItem { get => showNextItemProperty.Value; set => showNextItemProperty.Value = value; }

    public const string ReceivedHeader = "ReceivedHeader";
    public const string MoneyIcon = "UI-ResourceMoneyBoosted";
    private const string MoneyCoin = "UI-ResourceMoney";
    public const string BoostEffect = "MoneyBoostEffect";
    public const string BoostLabel = "MoneyBoostEffect5min";
    public const string BoostIcon = "UIExtended-BoostFiveMin";

    private readonly GameContext parentContext;

    // Not yet shown, oldest first; kept while the popup is closed.
    private readonly List<GenericRewardEntry> entries = [];

    public GenericRewardContext(GameContext parentContext) => this.parentContext = parentContext;

    public override void Update(float elapsed) { }

    public void InitFromTransaction(string transactionId)
    {
        AddEntriesFromTransaction(transactionId);
        ShowNextResult();
    }

    public void InitFromTransactions(IEnumerable<string> transactionIds)
    {
        foreach (var id in transactionIds) AddEntriesFromTransaction(id);
        ShowNextResult();
    }

    public void InitFromMoney(double moneyAmount)
    {
        var amount = CalcUtils.FormatNumber(moneyAmount, isMoney: true);
        entries.Add(new GenericRewardEntry(Loca.Format(ReceivedHeader, amount), null, MoneyIcon));
        ShowNextResult();
        parentContext.FlyCoins(MoneyCoin);
    }

    public void AddEntriesFromTransaction(string transactionId)
    {
        var definition = VorlMain.Instance.DataManager.GetTransactionDefinition(transactionId);
        IEnumerable<TransactionDefinition.TransactionResult> results = definition.Result is { } single ? [single] : definition.Results ?? [];
        foreach (var result in results)
        {
            if (GetEntryFromTransactionResult(result) is { } entry) entries.Add(entry);
        }
    }

    /// <summary>The entry of one result; none for what is neither the five-minute boost nor a resource.</summary>
    public GenericRewardEntry? GetEntryFromTransactionResult(TransactionDefinition.TransactionResult result)
    {
        if (result.Type == BoostEffect) return new GenericRewardEntry(Loca.Text(BoostLabel), null, BoostIcon);
        if (Definitions.RESOURCE_VALUES.GetValueOrDefault(result.Type) is not { } resource) return null;

        // The amount goes with the name, so that the language's phrase puts both where it needs them; one goes by the name alone.
        var label = Loca.Format(ReceivedHeader, result.Amount > 1 ? RewardAmounts.Name(result.Type, result.Amount) : Loca.Text(resource.Title));
        return new GenericRewardEntry(label, Loca.Text(resource.Description), resource.Icon);
    }

    /// <summary>Shows the oldest queued entry and forgets it; with none queued the shown one stays.</summary>
    public void ShowNextResult()
    {
        if (entries.Count == 0) return;

        var entry = entries[0];
        entries.RemoveAt(0);
        Icon = entry.Icon;
        Description = entry.Description ?? "";
        HasDescription = !string.IsNullOrEmpty(entry.Description);
        Label = entry.Label;
    }

    /// <summary>The popup's button: the next entry, or the end.</summary>
    public void OnSubmit()
    {
        if (entries.Count == 0)
        {
            parentContext.PopupManager.ClosePopup(GamePopups.GenericReward);
            return;
        }

        ShowNextResult();
        ShowNextItem = true;
        ShowNextItem = false;
    }
}
