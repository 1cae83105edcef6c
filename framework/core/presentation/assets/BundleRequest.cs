using System.Collections;

namespace Vorl;

/// <summary>Fetches and unpacks one bundle away from the frame. With a hash it goes through the cache and is checked against the crc.</summary>
internal sealed class BundleRequest(string bundleName, AssetBundleLoader.LocationType locationType, string bundlePath, string? hash, uint crc)
{
    private readonly BundleCache? cache = string.IsNullOrEmpty(hash) ? null : new(bundleName, hash);

    public string Location => IsRemote ? "http://" + bundlePath : "StreamingAssets/" + bundlePath;

    /// <summary>Null after an error, and when what arrived is no bundle.</summary>
    public AssetBundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    private bool IsRemote => locationType == AssetBundleLoader.LocationType.Remote;

    public IEnumerator Send()
    {
        yield return IsRemote ? FetchRemote() : Device.Workers.Run(ReadShipped);
    }

    private IEnumerator FetchRemote()
    {
        yield return Device.Workers.Run(() => Unpack(cache?.Read()));
        if (Bundle is not null) yield break;

        var download = WebRequest.Get(Location);
        yield return download.Send();

        Error = download.Error;
        if (Error is null) yield return Device.Workers.Run(() => UnpackAndCache(download.Bytes));
    }

    private void ReadShipped()
    {
        if (Device.Resources.ReadBytes(Location) is { } archive) Unpack(archive);
        else Error = "The file does not exist.";
    }

    private void UnpackAndCache(byte[] archive)
    {
        Unpack(archive);
        if (Bundle is not null) cache?.Write(archive);
    }

    private void Unpack(byte[]? archive) => Bundle = archive is null ? null : AssetBundle.Unpack(archive, cache is null ? 0 : crc);
}
