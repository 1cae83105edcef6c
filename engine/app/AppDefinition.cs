using System.Reflection;

namespace Vorl.Engine;

/// <summary>What a host, a window or a test, needs to know to run a game.</summary>
/// <param name="Name">The window's title and the name of the data folder.</param>
/// <param name="BuildScene">Fills the empty scene, at the start and after every reload.</param>
public sealed record AppDefinition(string Name, Action<Scene> BuildScene)
{
    /// <summary>The application's reverse-domain identifier.</summary>
    public string Identifier { get; init; } = "com.example.app";

    /// <summary>The assemblies whose content makes up the resources; of two with one name the earlier wins.</summary>
    public IReadOnlyList<Assembly> Content { get; init; } = [];

    /// <summary>The sprite that is the window's icon.</summary>
    public string? Icon { get; init; }

    /// <summary>Width over height of the narrowest and widest column; the rest of the window shows the backdrop.</summary>
    public (float Narrowest, float Widest) AspectRange { get; init; } = (9f / 21, 9f / 16);

    public Color Backdrop { get; init; } = Color.Black;
}
