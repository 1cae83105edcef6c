namespace Vorl;

/// <summary>One social link of the resource "SocialLinks".</summary>
public sealed class SocialLink
{
    public string? Method { get; set; }
    public string? Icon { get; set; }
    public string? Url { get; set; }
    public string? Cta { get; set; }
}
