/*
 * Fetches the player's campaigns and keeps the last readable answer on the device for when a
 * request fails. GetCampaigns posts the request and, on success, starts saveLocalCampaigns beside
 * it; without a list it turns to loadLocalCampaigns. The cache is two files, the packed answer and
 * a salted hash of it, and a load accepts them only if they match. Through latestCacheSave, a
 * later save or load waits for the save before it.
 */
using System.Collections;
using System.Globalization;

namespace Vorl;

// The campaigns, and the cached copy that stands in when the request fails.
public sealed partial class TuvoDataProvider
{
    private const string CacheFile = "campaigns.dat";
    private const string CacheHashFile = "campaigns.dat.hash";

    private Routine? latestCacheSave;

    public IEnumerator GetCampaigns(Action<List<TuvoCampaign>?> callback)
    {
        while (VorlMain.Instance.TimeSinceFirstStart < 0) yield return null;

        List<TuvoCampaign>? campaigns = null;
        yield return PostForAccount("campaigns", CreateCampaignsRequest, request =>
        {
            campaigns = ReadList<TuvoCampaign>(request);
            // Not waited for, so the caller gets its list without the disk write. The new
            // routine's first step reads latestCacheSave and must run before this assignment, or
            // the save would wait for itself.
            if (campaigns is not null) latestCacheSave = StartRoutine(saveLocalCampaigns(request.Text));
        });

        // An empty list is a valid answer and does not bring in the cache; the callback gets null
        // only when both sources fail.
        if (campaigns is null) yield return loadLocalCampaigns(text => campaigns = text is null ? null : ParseList<TuvoCampaign>(text));
        callback(campaigns);
    }

    private static TuvoCampaignsRequest CreateCampaignsRequest()
    {
        // Text that is no whole number is sent as 0, and 012 as 12.
        var shipped = Constants.Instance.GetString(Constants.Type.TransactionsVersion);
        return new()
        {
            language = LumoLocalization.GetInstance().CurrentLanguage,
            app = TuvoManager.ShippedGameId,
            transactionsVersion = int.TryParse(shipped, CultureInfo.InvariantCulture, out var version) ? version.ToString(CultureInfo.InvariantCulture) : "0",
            timeSinceFirstStart = VorlMain.Instance.TimeSinceFirstStart,
            timezone = TuvoEndpointData.LocalTimezone,
        };
    }

    private IEnumerator saveLocalCampaigns(string newCampaigns)
    {
        // Two saves side by side could leave the hash of one with the data of the other.
        if (latestCacheSave is { IsDone: false }) yield return latestCacheSave;

        var packed = "";
        yield return SerializationHelper.Zip(newCampaigns, text => packed = text);
        yield return null;
        yield return saveLocalFile(CacheHashFile, SerializationHelper.Hash(packed, Constants.Salt));
        yield return saveLocalFile(CacheFile, packed);
        Log.Info("Tuvo campaign data saved to filesystem");
    }

    private IEnumerator loadLocalCampaigns(Action<string?> callback)
    {
        yield return latestCacheSave;
        var (hash, packed) = (loadLocalFile(CacheHashFile), loadLocalFile(CacheFile));
        yield return null;
        // A missing or unreadable file arrives as null and counts as no cache.
        var isIntact = !string.IsNullOrEmpty(packed) && SerializationHelper.Hash(packed, Constants.Salt) == hash;
        yield return null;
        callback(isIntact ? Unpack(packed!) : null);
    }

    private static string? Unpack(string packed)
    {
        try
        {
            var text = SerializationHelper.Unzip(packed);
            Log.Info("Tuvo campaign data loaded from filesystem");
            return text;
        }
        catch (Exception error) when (error is FormatException or InvalidDataException)
        {
            return null;
        }
    }

    private static string? loadLocalFile(string filename)
    {
        try
        {
            return Device.Files.Exists(filename) ? Device.Files.ReadText(filename) : null;
        }
        catch (IOException error)
        {
            Log.Warning($"Local file ${getLocalPath(filename)} load error: {error.Message}");
            return null;
        }
    }

    private static IEnumerator saveLocalFile(string filename, string data)
    {
        // Fetched before the worker starts, so the worker does not read Device itself.
        var files = Device.Files;
        var write = Device.Workers.Run(() => files.WriteText(filename, data));
        yield return write;
        // A failed write is only logged and the routine goes on; if just one of the two files is
        // renewed, the hash check rejects the pair at the next load.
        if (write.Exception?.GetBaseException() is { } error) Log.Warning($"Local file ${getLocalPath(filename)} save error: {error.Message}");
    }

    private static string getLocalPath(string filename) => Path.Combine(Device.Files.Location, filename);
}
