namespace Zumbra;

/// <summary>One item of a premium start pack, as the join popup lists it.</summary>
public sealed class EventJoinPremiumItem : UpdatedContext
{
    private readonly Property<string?> nameProperty = new();

    /// <summary>A phrase key.</summary>
    public string? Name { get => nameProperty.Value; set => nameProperty.Value = value; }

    private readonly IntProperty amountProperty = new();
    public int Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly Property<string?> imageProperty = new();
    public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

    public EventJoinPremiumItem(string transactionId, int amount)
    {
        var resource = Definitions.RESOURCE_VALUES.GetValueOrDefault(transactionId);
        (Name, Image, Amount) = (resource?.Title ?? transactionId, resource?.Icon, amount);
        CountPhrase = RewardAmounts.CountPhrase(transactionId);
    }

    /// <summary>The phrase that counts a currency; none for an item, which goes by its name and a count.</summary>
    public string? CountPhrase { get; }

    public override void Update(float elapsed) { }
}
