namespace Vorl.Engine;

/// <summary>The two weights of the typeface.</summary>
public enum FontWeight
{
    /// <summary>For sentences.</summary>
    Regular,

    /// <summary>For numbers, titles and buttons.</summary>
    Bold,
}
