/*
 * Decode checks the RIFF and WAVE marks, has FindChunk walk the file for its format and data
 * chunks, and ToMono turns the data into floats. The two chunks may come in either order, since
 * each search starts anew behind the file header. A missing chunk or an unsupported format gives
 * null.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Vorl.Engine;

/// <summary>Decodes WAV files of 8 or 16 bit PCM, mono or stereo, to mono samples.</summary>
internal static class WaveFile
{
    private const int FileHeaderLength = 12;
    private const int ChunkHeaderLength = 8;
    private const int FormatLength = 16;
    private const int Pcm = 1;

    public static (float[] Samples, int SampleRate)? Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderLength || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8)) return null;

        var format = FindChunk(file, "fmt "u8);
        var data = FindChunk(file, "data"u8);
        if (format.Length < FormatLength || data.IsEmpty || ReadUInt16LittleEndian(format) != Pcm) return null;

        var channels = ReadUInt16LittleEndian(format[2..]);
        var sampleRate = ReadInt32LittleEndian(format[4..]);
        var bits = ReadUInt16LittleEndian(format[14..]);
        return channels is 1 or 2 && bits is 8 or 16 && sampleRate > 0 ? (ToMono(data, channels, bits / 8), sampleRate) : null;
    }

    /// <summary>A chunk that claims more than the file holds gives what there is.</summary>
    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (var rest = file[FileHeaderLength..]; rest.Length >= ChunkHeaderLength;)
        {
            // The claimed length is unsigned and may exceed an int, so it is capped by what is
            // left before the cast.
            var length = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), rest.Length - ChunkHeaderLength);
            if (rest.StartsWith(id)) return rest.Slice(ChunkHeaderLength, length);

            // Chunks start at even offsets: one of 5 bytes takes 8 + 5 + 1 = 14.
            var padding = length % 2;
            rest = rest[Math.Min(rest.Length, ChunkHeaderLength + length + padding)..];
        }

        return [];
    }

    private static float[] ToMono(ReadOnlySpan<byte> data, int channels, int sampleBytes)
    {
        // An incomplete last frame is dropped: 7 bytes of 16 bit stereo make one sample.
        var mono = new float[data.Length / (channels * sampleBytes)];
        for (var i = 0; i < mono.Length * channels; i++)
        {
            // 8 bit samples are unsigned around 128, so 0 becomes -1; 16 bit ones are signed.
            var sample = sampleBytes == 1 ? (data[i] - 128) / 128f : ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            mono[i / channels] += sample / channels;
        }

        return mono;
    }
}
