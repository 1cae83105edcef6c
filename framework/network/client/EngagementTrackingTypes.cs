namespace Vorl;

/// <summary>What a player did with a campaign. A member's name is the name of its event on the wire.</summary>
public enum EngagementTrackingTypes
{
    news_shown,
    news_clicked,
    promo_started,
    promo_shown,
    promo_consumed,
    push_clicked,
    push_opened,
}
