using System.Buffers.Binary;
using System.Collections;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorl;

/// <summary>Packs text as Base64 of GZip, and computes the salted hash that guards it.</summary>
public static partial class SerializationHelper
{
    /// <summary>Far above any real save, far below what a small hostile text can unpack to.</summary>
    public const int MaxUnzippedBytes = 32 * 1024 * 1024;

    private const int BlockSize = 4096;

    // GZipStream writes nothing at all for no input, and nothing is not GZip.
    private const string PackedEmptyText = "H4sIAAAAAAAAAwMAAAAAAAAAAAA=";

    /// <summary>The lower-case hex MD5 of the text followed by the seed.</summary>
    public static string Hash(string s, string seed) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(s + seed)));

    public static string SyncZip(string unzippedString)
    {
        var packed = "";
        for (var steps = Zip(unzippedString, text => packed = text); steps.MoveNext();) { }
        return packed;
    }

    /// <summary>A routine that packs one block a frame.</summary>
    public static IEnumerator Zip(string unzippedString, Action<string> onZipComplete)
    {
        using var output = new MemoryStream();
        using (var compressor = new GZipStream(output, CompressionLevel.Optimal))
        {
            foreach (var block in Encoding.UTF8.GetBytes(unzippedString).Chunk(BlockSize))
            {
                compressor.Write(block);
                yield return null;
            }
        }

        onZipComplete(unzippedString.Length == 0 ? PackedEmptyText : Convert.ToBase64String(output.ToArray()));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">It is not whole GZip, or unpacks to more than <see cref="MaxUnzippedBytes"/>.</exception>
    public static string Unzip(string base64Zip)
    {
        var packed = Convert.FromBase64String(base64Zip);
        using var decompressor = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        SyncCopyTo(decompressor, output);
        if (!EndsWithLength(packed, output.Length)) throw new InvalidDataException("The packed text is cut short.");

        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    public static bool IsBase64String(string s) => s.Trim() is var text && text.Length % 4 == 0 && Base64Text.IsMatch(text);

    [GeneratedRegex(@"^[a-zA-Z0-9\+/]*={0,3}$")]
    private static partial Regex Base64Text { get; }

    private static void SyncCopyTo(Stream src, Stream dest)
    {
        Span<byte> block = stackalloc byte[BlockSize];
        while (src.Read(block) is > 0 and var count)
        {
            if (dest.Length + count > MaxUnzippedBytes) throw new InvalidDataException($"The text unpacks to more than {MaxUnzippedBytes} bytes.");
            dest.Write(block[..count]);
        }
    }

    /// <summary>GZipStream takes a cut-off stream for a finished one; a whole one ends with its unpacked length.</summary>
    private static bool EndsWithLength(ReadOnlySpan<byte> packed, long length)
    {
        const int headerAndTrailer = 18;
        return packed.Length > headerAndTrailer && BinaryPrimitives.ReadUInt32LittleEndian(packed[^sizeof(uint)..]) == length;
    }
}
