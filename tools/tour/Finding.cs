namespace Zumbra.Tools;

/// <summary>Something that is wrong at a stop. The detail names the view object wherever that is known.</summary>
internal sealed record Finding(FindingKind Kind, string Detail);

internal enum FindingKind
{
    NotReached,
    UnresolvedBinding,
    MissingPhrase,
    MissingSprite,
    UnknownPopup,
    LabelDoesNotFit,
    LabelOffScreen,
    Covered,
    LoggedError,
}
