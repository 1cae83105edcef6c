namespace Vorl.Engine;

/// <summary>
/// Marks a plain class that belongs to one component, so the copy of a template gets its own instead of sharing it.
/// It is copied as components are: by its parameterless constructor and its public properties.
/// </summary>
public interface ICopiedWithOwner;
