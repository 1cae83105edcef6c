namespace Vorl.Engine;

/// <summary>The keys the engine knows. Typed text does not come this way.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter, Tab, Shift, Space, Backspace, Delete, Left, Right, Up, Down, Home, End, Plus, Minus, KeypadPlus, KeypadMinus,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>The system's key for shortcuts: Ctrl, or Command on a Mac.</summary>
    Shortcut = 2,
}
