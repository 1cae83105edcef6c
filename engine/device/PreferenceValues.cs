namespace Vorl.Engine;

/// <summary>The preferences as they are stored. A key stands in one table at most.</summary>
internal sealed record PreferenceValues(Dictionary<string, string> Strings, Dictionary<string, int> Ints, Dictionary<string, float> Floats)
{
    public static PreferenceValues Empty() => new([], [], []);

    public bool Contains(string key) => Strings.ContainsKey(key) || Ints.ContainsKey(key) || Floats.ContainsKey(key);

    public bool Remove(string key) => Strings.Remove(key) | Ints.Remove(key) | Floats.Remove(key);

    public PreferenceValues Copy() => new(new(Strings), new(Ints), new(Floats));
}
