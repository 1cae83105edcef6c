namespace Vorl;

/// <summary>What a player has done since installing. The values are stored.</summary>
[Flags]
public enum ActivationComponent
{
    TutorialCompleted = 1,
    VideoWatched = 2,
    SecondDay = 4,
    TenVideosWatched = 8,
    FifthDay = 16,
}
