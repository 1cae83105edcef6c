namespace Vorl;

/// <summary>A control's event as a value: how to add a handler to it, and how to remove one.</summary>
public sealed record UIEvent<THandler>(Action<THandler> Add, Action<THandler> Remove) where THandler : Delegate;
