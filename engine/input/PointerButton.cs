/*
 * Tells presses apart; Primary, as zero, is an unset event's button.
 */
namespace Vorl.Engine;

public enum PointerButton
{
    Primary,
    Secondary,
}
