/*
 * Looks up the bound key and publishes again when the inputs or the dictionary's contents change.
 * UpdateValue moves the subscription to the current dictionary before publishing, and OnDestroyed
 * drops it.
 */
namespace Vorl;

/// <summary>The value under a key of an observable dictionary.</summary>
public sealed class DictionaryLookup : ComputedProvider
{
    private DataDictionary? followed;

    public DataBinding Dictionary { get; set; } = new();
    public DataBinding Key { get; set; } = new();

    /// <summary>The value while the dictionary lacks the key.</summary>
    public string? DefaultValue { get; set; }

    /// <summary>
    /// The key is first converted to the dictionary's key type; a null key, a failed conversion or
    /// a missing entry gives DefaultValue, but an entry that holds null gives null.
    /// </summary>
    public override object? Value =>
        Dictionary.Value is DataDictionary dictionary
        && Key.Value is not null
        && ReflectionUtils.TryConvertValue(Key.Value, dictionary.KeyType, out var key)
        && dictionary.TryGetValue(key!, out var value) ? value : DefaultValue;

    protected override DataBinding[] Inputs => [Dictionary, Key];

    protected override void UpdateValue()
    {
        Follow(Dictionary.Value as DataDictionary);
        base.UpdateValue();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Follow(null);
    }

    private void Follow(DataDictionary? dictionary)
    {
        if (dictionary == followed) return;

        followed?.CollectionChanged -= UpdateValueIfActive;
        followed = dictionary;
        followed?.CollectionChanged += UpdateValueIfActive;
    }
}
