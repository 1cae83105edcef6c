namespace Zumbra;

/// <summary>One queued reward of the reward popup.</summary>
public sealed record GenericRewardEntry(string? Label, string? Description, string? Icon);
