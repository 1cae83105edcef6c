using SkiaSharp;

namespace Vorl.Engine;

/// <summary>The frames of an animated GIF or WebP, each with how long it stands; a still picture has one frame.</summary>
public sealed class AnimatedPicture
{
    // All frames are kept decoded, so the whole must stay small.
    private const long MaxPixels = 48L << 20;
    private const float ShortestFrame = 0.02f;

    private AnimatedPicture(IReadOnlyList<(Texture Frame, float Seconds)> frames) => Frames = frames;

    public IReadOnlyList<(Texture Frame, float Seconds)> Frames { get; }

    public float Duration => Frames.Sum(frame => frame.Seconds);

    /// <summary>Null when the bytes are no picture, are damaged or would take too much memory. Safe on any thread.</summary>
    public static AnimatedPicture? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) return null;

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;

        var count = Math.Max(1, codec.FrameCount);
        if ((long)codec.Info.Width * codec.Info.Height * count > MaxPixels) return null;

        var info = SkiaConversions.Bgra(codec.Info.Width, codec.Info.Height);
        var frames = new List<(Texture, float)>(count);
        var bitmaps = new List<SKBitmap>(count);
        for (var index = 0; index < count; index++)
        {
            // A frame that builds on an earlier one is drawn over a copy of that one.
            var required = index == 0 ? -1 : RequiredFrame(codec, index);
            var bitmap = required >= 0 && required < bitmaps.Count ? bitmaps[required].Copy() : new SKBitmap(info);
            if (required < 0) bitmap.Erase(SKColors.Transparent);

            var result = codec.GetPixels(info, bitmap.GetPixels(), new SKCodecOptions(index, required));
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return frames.Count > 0 ? new AnimatedPicture(frames) : null;

            bitmap.SetImmutable();
            bitmaps.Add(bitmap);
            frames.Add((new BitmapTexture(SKImage.FromBitmap(bitmap)), Seconds(codec, index)));
        }

        return new AnimatedPicture(frames);
    }

    private static int RequiredFrame(SKCodec codec, int index) =>
        codec.FrameCount > index && codec.GetFrameInfo(index, out var frame) ? frame.RequiredFrame : -1;

    private static float Seconds(SKCodec codec, int index) =>
        codec.FrameCount > index && codec.GetFrameInfo(index, out var frame) ? Math.Max(ShortestFrame, frame.Duration / 1000f) : 0;
}
