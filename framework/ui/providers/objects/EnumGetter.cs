namespace Vorl;

/// <summary>All members of an enumeration. It never publishes: bindings read it once.</summary>
public sealed class EnumGetter : DataProvider
{
    /// <summary>The full name of the enumeration.</summary>
    public string? EnumTypeName { get; set; }

    public Type? EnumType
    {
        get
        {
            try { return ReflectionUtils.FindType(EnumTypeName); }
            catch (TypeLoadException)
            {
                Log.Error($"Can't find type '{EnumTypeName}'.", this);
                return null;
            }
        }
    }

    public override object? Value => EnumType is { IsEnum: true } type ? Enum.GetValues(type) : null;

    protected override void UpdateValue() { }
}
