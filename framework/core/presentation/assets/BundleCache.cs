using System.Security.Cryptography;
using System.Text;

namespace Vorl;

/// <summary>One bundle's place in the data folder: its hash on the first line, then the archive in Base64. Safe on any thread.</summary>
internal sealed class BundleCache(string bundleName, string hash)
{
    // A digest cannot lead out of the folder, and a new version of the bundle takes the place of the old one.
    private readonly string fileName = $"bundles/{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(bundleName)))}.dat";
    private readonly string header = hash + "\n";

    /// <summary>Null when the cache holds another version, a damaged file or nothing.</summary>
    public byte[]? Read()
    {
        try
        {
            var text = Device.Files.Exists(fileName) ? Device.Files.ReadText(fileName) : "";
            return text.StartsWith(header, StringComparison.Ordinal) ? Convert.FromBase64String(text[header.Length..]) : null;
        }
        catch (Exception error) when (error is IOException or FormatException) { return null; }
    }

    public void Write(byte[] archive)
    {
        try { Device.Files.WriteText(fileName, header + Convert.ToBase64String(archive)); }
        catch (IOException error) { Log.Warning($"The asset bundle {bundleName} could not be cached: {error.Message}"); }
    }
}
