namespace Vorl;

/// <summary>
/// The voice of a rustle, a whoosh or a knock: white noise through a band that slides from one pitch to another while
/// the sound is held, under one envelope.
/// </summary>
/// <param name="Sharpness">How narrow the band is: 0.7 is broad, 5 nearly a whistle.</param>
public sealed record Noise(Envelope Envelope, double FromHertz, double ToHertz, double Sharpness = 1);
