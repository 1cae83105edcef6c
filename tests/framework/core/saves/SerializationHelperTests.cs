/*
 * Checks the packing of saves, GZip within Base64, and the salted hash. Packing spread over frames
 * must match packing at once, and unpacking must refuse broken or oversized input.
 */
namespace Zumbra.Tests;

public sealed class SerializationHelperTests
{
    private static readonly string largeText = string.Join("é", Enumerable.Range(0, 20_000));

    [Fact]
    public void TheHashIsTheMd5OfTextAndSeed() => Assert.Equal("900150983cd24fb0d6963f7d28e17f72", SerializationHelper.Hash("a", "bc"));

    [Fact]
    public void PackingOverFramesGivesTheSameTextAsAtOnce()
    {
        var (packed, frames) = ("", 0);
        // Each MoveNext does one share of the work; the callback delivers the packed text.
        for (var steps = SerializationHelper.Zip(largeText, text => packed = text); steps.MoveNext();) frames++;

        Assert.True(frames > 1);
        Assert.Equal(SerializationHelper.SyncZip(largeText), packed);
        Assert.Equal(largeText, SerializationHelper.Unzip(packed));
        Assert.Equal("", SerializationHelper.Unzip(SerializationHelper.SyncZip("")));
    }

    [Fact]
    public void UnzipTakesAMemberWithAFileNameFromAnotherCompressor() =>
        Assert.Equal("hello -=|=- world", SerializationHelper.Unzip("H4sICDo/M2sCA25hbWVkLnR4dADLSM3JyVfQta2x1VUozy/KSQEALZmaAhEAAAA="));

    [Fact]
    public void UnzipRefusesWhatIsNotWholeGZipOrTooLarge()
    {
        var packed = SerializationHelper.SyncZip(largeText);
        // One byte above the limit, as "x" takes a single byte.
        var tooLarge = SerializationHelper.SyncZip(new string('x', SerializationHelper.MaxUnzippedBytes + 1));

        Assert.Throws<FormatException>(() => SerializationHelper.Unzip("?"));
        // Both cuts keep the length a multiple of four, so the Base64 stays valid and only the
        // GZip inside is incomplete.
        Assert.All(["", "AAAAAAAA", packed[..400], packed[..^8], tooLarge], text => Assert.Throws<InvalidDataException>(() => SerializationHelper.Unzip(text)));
    }

    /// <summary>
    /// White space is ignored and empty text passes; otherwise whole groups of four with no surplus
    /// padding are needed.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(" ab+/\n", true)]
    [InlineData("abcde", false)]
    [InlineData("abcd====", false)]
    [InlineData("{\"a\"", false)]
    public void Base64IsRecognised(string text, bool expected) => Assert.Equal(expected, SerializationHelper.IsBase64String(text));
}
