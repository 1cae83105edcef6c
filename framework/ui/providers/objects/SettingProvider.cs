namespace Vorl;

/// <summary>Offers one of its own settings, and publishes it in the frame after it has changed.</summary>
public abstract class SettingProvider<T> : ComputedProvider
{
    private T? published;

    public override object? Value => Setting;

    protected abstract T Setting { get; }

    protected override void UpdateValue()
    {
        published = Setting;
        base.UpdateValue();
    }

    protected override void OnFrame()
    {
        if (DiffersFrom(published)) UpdateValue();
    }

    protected virtual bool DiffersFrom(T? other) => !EqualityComparer<T>.Default.Equals(Setting, other);
}
