namespace Vorl;

/// <summary>The games tab of the network screen.</summary>
public sealed class TuvoGamesView : Kit
{
    public static ViewObject Build() => Gap(0).Named("GamesTab");
}
