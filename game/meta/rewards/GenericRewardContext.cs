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

    private readonly GameContext parentContext;

    // Not yet shown, oldest first; kept while the popup is closed.
    private readonly List<GenericRewardEntry> entries = [];

    public GenericRewardContext(GameContext parentContext) => this.parentContext = parentContext;

    public override void Update(float elapsed) { }

    public void InitFromTransaction(string transactionId) => throw new NotImplementedException();

    public void InitFromTransactions(IEnumerable<string> transactionIds) => throw new NotImplementedException();

    public void InitFromMoney(double moneyAmount) => throw new NotImplementedException();

    public void AddEntriesFromTransaction(string transactionId) => throw new NotImplementedException();

    public GenericRewardEntry? GetEntryFromTransactionResult(TransactionDefinition.TransactionResult result) => throw new NotImplementedException();

    public void ShowNextResult() => throw new NotImplementedException();

    public void OnSubmit() => throw new NotImplementedException();
}
