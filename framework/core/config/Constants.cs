using System.Globalization;
using System.Text.Json;

namespace Vorl;

/// <summary>The app's configuration, from the "Consts" resource it ships with.</summary>
public sealed class Constants
{
    private const string ResourceName = "Consts";

    private static readonly AppLocal<Constants> instance = new(() => new Constants());

    private readonly Dictionary<string, string?> constDic = ReadConsts();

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

    public static string Salt => "";
    public bool Ready { get; private set; } = true;
    public bool IsOutdated => !Ready;
    public string GetFullVersion() => $"{Get(Type.Version)}.{Get(Type.HiddenVersion)}";
    public void RefreshRemoteConfig() { }
    public string? GetRemoteString(string param, bool newUser, bool sendEvent) => null;
    public bool GetRemoteBool(string param, bool newUser, bool sendEvent) => false;

    /// <summary>The value as text, or null when "Consts" lacks the key.</summary>
    public string? Get(Type type) => constDic.GetValueOrDefault(type.ToString());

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

    private static Dictionary<string, string?> ReadConsts()
    {
        var json = Device.Resources.ReadText(ResourceName) ?? throw new FileNotFoundException($"The resource \"{ResourceName}\" is missing.");
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => entry.Value.ValueKind == JsonValueKind.Null ? null : entry.Value.ToString());
    }
}
