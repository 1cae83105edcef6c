namespace Zumbra;

/// <summary>
/// Lookups of the definitions that the product and income screens call, for as long as the definitions lack them. A class's
/// own member of the same name takes precedence, so this file can go once they are there.
/// </summary>
internal static class AwaitedDefinitions
{
    extension(Definitions)
    {
        /// <summary>No colour of its own: the views fall back to the palette's.</summary>
        public static Color GetColorForNeed(string? need) => default;
    }
}
