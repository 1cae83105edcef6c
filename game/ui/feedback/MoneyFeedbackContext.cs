namespace Zumbra;

/// <summary>One floating money text that rises above a store as it earns.</summary>
public sealed class MoneyFeedbackContext : UpdatedContext
{
    private readonly Property<double> amountProperty = new(0.0);
    public double Amount { get => amountProperty.Value; set => amountProperty.Value = value; }

    private readonly Property<string?> imageProperty = new("");
    public string? Image { get => imageProperty.Value; set => imageProperty.Value = value; }

    /// <summary>Horizontal offset in pixels of a screen 1920 pixels high.</summary>
    public float XOffset;

    public MoneyFeedbackContext() { }

    public MoneyFeedbackContext(double amount, string? image, float xOffset)
    {
        Amount = amount;
        Image = image;
        XOffset = xOffset;
    }

    public override void Update(float elapsed) { }
}
