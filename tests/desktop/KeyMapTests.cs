/*
 * Checks how a key press becomes a game key, from both the symbol it types and its place on the
 * keyboard, and how modifier flags are read.
 */
using SDL;
using Vorl.Desktop;

namespace Zumbra.Tests;

public sealed class KeyMapTests
{
    [Theory]
    [InlineData('a', SDL_Scancode.SDL_SCANCODE_Q, Key.A)]
    [InlineData('м', SDL_Scancode.SDL_SCANCODE_V, Key.V)]
    [InlineData(',', SDL_Scancode.SDL_SCANCODE_M, null)]
    [InlineData('ж', SDL_Scancode.SDL_SCANCODE_SEMICOLON, null)]
    public void Latin_letters_go_by_their_symbol_and_others_by_their_place(char symbol, SDL_Scancode place, Key? key) =>
        Assert.Equal(key, KeyMap.ToKey((SDL_Keycode)symbol, place));

    /// <summary>
    /// Windows reports AltGr as left Ctrl with right Alt, so typing a character with it must not
    /// count as Ctrl.
    /// </summary>
    [Fact]
    public void AltGr_is_no_shortcut() =>
        Assert.Equal(KeyModifiers.None, KeyMap.ToModifiers(SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RALT));
}
