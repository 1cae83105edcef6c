using System.IO.Compression;
using System.Text;

namespace Vorl;

/// <summary>The files of a zip archive, by path. They are only ever held in memory, so no name in it reaches the disk.</summary>
internal sealed class AssetBundle
{
    /// <summary>Holds for the archive and again for all it unpacks to.</summary>
    public const int MaxBytes = 32 << 20;

    private const int MaxFiles = 10_000;

    private readonly Dictionary<string, byte[]> files = [];
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, AudioClip?> clips = [];

    private AssetBundle() { }

    /// <summary>Null when the archive is damaged, too large or fails the check; a crc of 0 checks nothing. Safe on any thread.</summary>
    public static AssetBundle? Unpack(byte[] archive, uint crc)
    {
        if (archive.Length > MaxBytes || (crc != 0 && Crc32.Of(archive) != crc)) return null;

        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive));
            return IsOfSaneSize(zip) ? Read(zip) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException) { return null; }
    }

    public bool Contains(string path) => files.ContainsKey(path);

    public Sprite? LoadSprite(string path) => sprites.TryGetValue(path, out var sprite)
        ? sprite
        : sprites[path] = Texture.Decode(files[path]) is { } texture ? Sprite.Create(texture) : null;

    public AudioClip? LoadAudioClip(string path) =>
        clips.TryGetValue(path, out var clip) ? clip : clips[path] = AudioClip.FromWave(path, files[path]);

    public string LoadText(string path) => Encoding.UTF8.GetString(files[path]).TrimStart('\uFEFF');

    private static bool IsOfSaneSize(ZipArchive zip) =>
        zip.Entries.Count <= MaxFiles
        && zip.Entries.All(entry => entry.Length is >= 0 and <= MaxBytes)
        && zip.Entries.Sum(entry => entry.Length) <= MaxBytes;

    private static AssetBundle Read(ZipArchive zip)
    {
        var bundle = new AssetBundle();
        foreach (var entry in zip.Entries) bundle.files.TryAdd(entry.FullName, Read(entry));
        return bundle;
    }

    /// <summary>Reads no more than the entry declares, whatever it would inflate to.</summary>
    private static byte[] Read(ZipArchiveEntry entry)
    {
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return Crc32.Of(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException($"{entry.FullName} is damaged.");
    }
}
