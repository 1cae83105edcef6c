namespace Zumbra;

/// <summary>The sites that the game promotes; each name also names its popup ("Promo" appended) and its events.</summary>
public enum PromotedSites
{
    VOB = 0,
    Discord = 1,
}
