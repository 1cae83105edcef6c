using System.Globalization;

namespace Vorl;

/// <summary>The app's configuration: the "Consts" resource it ships with, overlaid by remote values.</summary>
public sealed partial class Constants
{
    public const string ResourceName = "Consts";

    private static readonly AppLocal<Constants> instance = new(() => new Constants());
    private static readonly AppLocal<Dictionary<string, ConfigValue>?> shipped = new(ReadConsts);

    private readonly Dictionary<string, ConfigValue> constDic =
        shipped.Value ?? throw new FileNotFoundException($"The resource \"{ResourceName}\" is missing.");

    private Constants() { }

    /// <summary>The framework's keys in "Consts".</summary>
    public enum Type
    {
        Version,
        HiddenVersion,
        LiveUrl,
        DevUrl,
        GamePrefix,
        UseCloudSave,
        AndroidAdsAppKey,
        IOSAdsAppKey,
        IOSGADApplicationIdentifier,
        IOSAppId,
        SupportMail,
        FallbackTransactions,
        TransactionsVersion,
        AvailableUserBucketDefinitions,
        RemoteMinTransactionsVersion,
        Languages,
        DailyRewardClaimType,
    }

    public static Constants Instance => instance.Value;

    /// <summary>Follows every text that is hashed. Changing it makes all existing saves fail their check.</summary>
    public static string Salt => GetSetting("Salt");

    /// <summary>The shipped transactions are older than the remote minimum, or that is not known yet.</summary>
    public bool IsOutdated =>
        !Ready || GetInt(Type.TransactionsVersion) < GetRemoteLong(nameof(Type.RemoteMinTransactionsVersion), newUser: true, sendEvent: false);

    /// <summary>An address, key or other setting of the build. It comes from "Consts" alone: no remote value can change it.</summary>
    public static string GetSetting(string name, string fallback = "") =>
        shipped.Value?.GetValueOrDefault(name)?.Text is { Length: > 0 } text ? text : fallback;

    public string GetFullVersion() => $"{Get(Type.Version)}.{Get(Type.HiddenVersion)}";

    /// <summary>The value as text, or null when "Consts" lacks the key.</summary>
    public string? Get(Type type) => constDic.GetValueOrDefault(Enum.GetName(type)!)?.Text;

    /// <inheritdoc cref="Get"/>
    public string? GetString(Type type) => Get(type);

    public bool GetBool(Type type) => Parse<bool>(type);

    public int GetInt(Type type) => Parse<int>(type);

    public double GetDouble(Type type) => Parse<double>(type);

    public float GetFloat(Type type) => Parse<float>(type);

    private T Parse<T>(Type type) where T : IParsable<T> =>
        T.TryParse(Get(type), CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"\"{ResourceName}\" needs a {typeof(T).Name} under \"{type}\", but has \"{Get(type)}\".");

    private static Dictionary<string, ConfigValue>? ReadConsts()
    {
        if (Device.Resources.ReadText(ResourceName) is not { } json) return null;

        var values = ConfigValue.ParseAll(FlatJson.Parse(json, ResourceName));
        if (values.TryGetValue(nameof(Type.TransactionsVersion), out var version)) values.TryAdd(nameof(Type.RemoteMinTransactionsVersion), version);
        return values;
    }
}
