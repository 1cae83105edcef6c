namespace Vorl;

/// <summary>Puts a path in front of the paths of all bindings at and below its view object.</summary>
public sealed class MasterPath : Component
{
    public string? Path { get; set; }

    public string? GetFullPath() => ViewObject.Parent?.GetComponentInParent<MasterPath>() is { } above ? $"{above.GetFullPath()}{Context.PathSeparator}{Path}" : Path;
}
