namespace Vorl;

/// <summary>The getter for a field that shows rich text; the engine has one kind of field for both.</summary>
public sealed class RichInputFieldGetter : InputFieldGetter;
