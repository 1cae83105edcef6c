namespace Vorl;

/// <summary>The news tab of the network screen.</summary>
public sealed class TuvoNewsView : Kit
{
    public static ViewObject Build() => Gap(0).Named("NewsTab");
}
