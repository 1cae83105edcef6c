/*
 * Computes the checksum one byte at a time, using a table that holds the bitwise division of each
 * possible byte.
 */
namespace Vorl;

/// <summary>The checksum that zip tools call CRC-32.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] table = [.. Enumerable.Range(0, 256).Select(value => Divide((uint)value))];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        // The lowest byte picks the table entry; empty input skips the loop and gives 0.
        foreach (var next in bytes) crc = table[(byte)(crc ^ next)] ^ (crc >> 8);
        return ~crc;
    }

    private static uint Divide(uint value)
    {
        for (var bit = 0; bit < 8; bit++) value = (value & 1) == 0 ? value >> 1 : (value >> 1) ^ Polynomial;
        return value;
    }
}
