namespace Vorl;

public sealed class TuvoLeagueManager;
