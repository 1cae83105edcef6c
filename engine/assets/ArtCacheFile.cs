using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Vorl.Engine;

/// <summary>
/// The file of kept pictures: a magic word, a stamp of the versions that made it, the entries (key, length, Skia's own
/// bytes of the picture) and a SHA-256 of all before it. Whatever fails to match is <see cref="InvalidDataException"/>.
/// </summary>
internal static class ArtCacheFile
{
    /// <summary>Far above what the art of a game comes to, so that a runaway file is never read into memory.</summary>
    public const long LargestSize = 64L << 20;

    private const int FormatVersion = 1;
    private const int HashSize = SHA256.HashSizeInBytes;

    /// <summary>An empty key and an empty picture: the key's length and the picture's.</summary>
    private const int SmallestEntry = 1 + sizeof(int);
    private static readonly byte[] magic = "VPIC"u8.ToArray();

    /// <summary>Skia's pictures and the SVG library's recordings may change with either, so an upgrade never draws stale art.</summary>
    public static string Stamp { get; } =
        $"{FormatVersion} skia {VersionOf(typeof(SKPicture))} native {SkiaSharpVersion.Native} svg {VersionOf(typeof(SKSvg))}";

    /// <summary>The entries by key, as slices of the file's bytes; none when there is no file.</summary>
    /// <remarks>A pipe would hold the start until something writes to it, and a device may never end, so only a plain file is read.</remarks>
    public static Dictionary<string, ReadOnlyMemory<byte>> Read(string path)
    {
        var found = new FileInfo(path);
        if (!found.Exists) return [];
        if (found.LinkTarget is not null || found.Length == 0) throw new InvalidDataException("it is no plain file of pictures");
        if (found.Length > LargestSize) throw new InvalidDataException($"it is larger than {LargestSize >> 20} MB");

        return Parse(File.ReadAllBytes(path));
    }

    public static Dictionary<string, ReadOnlyMemory<byte>> Parse(byte[] bytes)
    {
        var body = bytes.Length - HashSize;
        if (body < magic.Length || !SHA256.HashData(bytes.AsSpan(0, body)).AsSpan().SequenceEqual(bytes.AsSpan(body))) throw new InvalidDataException("it is damaged");

        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, 0, body, writable: false), Encoding.UTF8);
            if (!reader.ReadBytes(magic.Length).AsSpan().SequenceEqual(magic)) throw new InvalidDataException("it is no file of pictures");
            if (reader.ReadString() != Stamp) throw new InvalidDataException("it was made by another version");

            return ReadEntries(reader, bytes);
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException or ArgumentException)
        {
            throw new InvalidDataException("it is damaged", error);
        }
    }

    /// <summary>Written to a temporary name and then moved into place, so that an ending at any moment leaves the old file or the new.</summary>
    /// <remarks>What stands at the temporary name goes first: writing through a link left there would overwrite the file it points to.</remarks>
    public static void Write(string path, IEnumerable<KeyValuePair<string, ReadOnlyMemory<byte>>> entries)
    {
        var bytes = Format(entries);
        if (bytes.Length > LargestSize) return;

        var temporary = path + ".new";
        File.Delete(temporary);
        using (var file = PrivateFiles.OpenForWriting(temporary, FileMode.CreateNew, FileShare.None))
        {
            file.Write(bytes);
            file.Write(SHA256.HashData(bytes));
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static byte[] Format(IEnumerable<KeyValuePair<string, ReadOnlyMemory<byte>>> entries)
    {
        var pairs = entries.ToList();
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content, Encoding.UTF8);
        writer.Write(magic);
        writer.Write(Stamp);
        writer.Write(pairs.Count);
        foreach (var (key, picture) in pairs)
        {
            writer.Write(key);
            writer.Write(picture.Length);
            writer.Write(picture.Span);
        }

        writer.Flush();
        return content.ToArray();
    }

    private static Dictionary<string, ReadOnlyMemory<byte>> ReadEntries(BinaryReader reader, byte[] bytes)
    {
        var stream = reader.BaseStream;
        // A count that the bytes left cannot hold would have the table claim room for entries that are not there.
        var count = reader.ReadInt32();
        if (count < 0 || count > (stream.Length - stream.Position) / SmallestEntry) throw new InvalidDataException("it is damaged");

        var entries = new Dictionary<string, ReadOnlyMemory<byte>>(count, StringComparer.Ordinal);
        for (var index = 0; index < count; index++)
        {
            var key = reader.ReadString();
            var length = reader.ReadInt32();
            if (length < 0 || length > stream.Length - stream.Position) throw new InvalidDataException("it is damaged");

            entries[key] = bytes.AsMemory((int)stream.Position, length);
            stream.Position += length;
        }

        return stream.Position == stream.Length ? entries : throw new InvalidDataException("it is damaged");
    }

    private static string VersionOf(Type type) =>
        type.Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? type.Assembly.GetName().Version?.ToString() ?? "?";
}
