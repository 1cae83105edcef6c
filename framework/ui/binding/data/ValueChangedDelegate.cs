namespace Vorl;

/// <summary>Told of a change: a <see cref="Property"/> passes the old value, everything else the new one.</summary>
public delegate void ValueChangedDelegate(object? value);
