namespace Zumbra.Tools;

/// <summary>What the game shows first.</summary>
internal sealed class TitleStops : IStops
{
    public IEnumerable<Stop> Stops => [new("Title", app => app.Find("TitleScreen"))];
}
