namespace Vorl;

/// <summary>The player's answer to the question whether adverts may be tailored.</summary>
public enum ConsentChoice
{
    Unanswered,
    Allowed,
    Declined,
}
