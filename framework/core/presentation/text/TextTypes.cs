namespace Vorl;

/// <summary>The text styles that <see cref="TextTemplates"/> may hold a template for.</summary>
public enum TextTypes
{
    Custom = 0,
    Regular = 10,
    Condensed = 20,
    Button = 30,
    Header = 40,
    SubHeader = 50,
}
