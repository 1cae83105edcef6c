namespace Zumbra;

/// <summary>
/// A request for one flying icon. The producer assigns it to a bound member and clears the member at once: the first
/// assignment starts the flight, the clearing makes the next request a change again.
/// </summary>
public sealed class ItemFeedbackContext : UpdatedContext
{
    private readonly Property<string?> iconProperty = new();
    public string? Icon { get => iconProperty.Value; set => iconProperty.Value = value; }

    public ItemFeedbackContext(string? icon, FeedbackTarget target)
    {
        Icon = icon;
        Target = target;
    }

    public FeedbackTarget Target { get; }

    public override void Update(float elapsed) { }
}
