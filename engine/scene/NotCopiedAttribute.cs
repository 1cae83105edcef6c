namespace Vorl.Engine;

/// <summary>
/// The copy of a template takes over the public settable properties of its components.
/// This marks one that is derived from others or is running state, and so is left out.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;
