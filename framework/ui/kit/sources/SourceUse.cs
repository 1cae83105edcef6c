namespace Vorl;

/// <summary>What a widget wants of a <see cref="Source"/>, which decides what a plain string means.</summary>
public enum SourceUse
{
    /// <summary>A flag, number, colour or object: a plain string is a path.</summary>
    Value,

    /// <summary>A plain string is a phrase key.</summary>
    Text,

    /// <summary>A plain string, and a bound one, is the name of a sprite.</summary>
    Picture,

    /// <summary>A plain string stands for itself.</summary>
    Name,
}
