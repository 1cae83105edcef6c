namespace Vorl;

/// <summary>Gives another holder a new view model if that holder is still empty before the first frame.</summary>
public sealed class ContextHolderInitializer : Component
{
    public ContextHolder? ContextHolder { get; set; }

    public string? ContextTypeName { get; set; }

    protected override void OnBeforeFirstFrame()
    {
        if (ContextHolder is { Context: null } holder && ContextHolder.FindContextType(ContextTypeName, this) is { } type)
        {
            holder.Context = Activator.CreateInstance(type);
        }
    }
}
