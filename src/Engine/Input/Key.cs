namespace CashRoute.Engine.Input;

/// <summary>Keyboard keys the game and its backends know.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The Escape key.</summary>
    Escape,

    /// <summary>The Enter (Return) key.</summary>
    Enter,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The Tab key.</summary>
    Tab,

    /// <summary>The Backspace key.</summary>
    Backspace,

    /// <summary>The up arrow key.</summary>
    Up,

    /// <summary>The down arrow key.</summary>
    Down,

    /// <summary>The left arrow key.</summary>
    Left,

    /// <summary>The right arrow key.</summary>
    Right,

    /// <summary>The left Shift key.</summary>
    LeftShift,

    /// <summary>The right Shift key.</summary>
    RightShift,

    /// <summary>The left Control key.</summary>
    LeftControl,

    /// <summary>The right Control key.</summary>
    RightControl,

    /// <summary>The left Alt key.</summary>
    LeftAlt,

    /// <summary>The right Alt key.</summary>
    RightAlt,

    /// <summary>The A letter key.</summary>
    A,

    /// <summary>The B letter key.</summary>
    B,

    /// <summary>The C letter key.</summary>
    C,

    /// <summary>The D letter key.</summary>
    D,

    /// <summary>The E letter key.</summary>
    E,

    /// <summary>The F letter key.</summary>
    F,

    /// <summary>The G letter key.</summary>
    G,

    /// <summary>The H letter key.</summary>
    H,

    /// <summary>The I letter key.</summary>
    I,

    /// <summary>The J letter key.</summary>
    J,

    /// <summary>The K letter key.</summary>
    K,

    /// <summary>The L letter key.</summary>
    L,

    /// <summary>The M letter key.</summary>
    M,

    /// <summary>The N letter key.</summary>
    N,

    /// <summary>The O letter key.</summary>
    O,

    /// <summary>The P letter key.</summary>
    P,

    /// <summary>The Q letter key.</summary>
    Q,

    /// <summary>The R letter key.</summary>
    R,

    /// <summary>The S letter key.</summary>
    S,

    /// <summary>The T letter key.</summary>
    T,

    /// <summary>The U letter key.</summary>
    U,

    /// <summary>The V letter key.</summary>
    V,

    /// <summary>The W letter key.</summary>
    W,

    /// <summary>The X letter key.</summary>
    X,

    /// <summary>The Y letter key.</summary>
    Y,

    /// <summary>The Z letter key.</summary>
    Z,

    /// <summary>The 0 key on the top row (not the keypad).</summary>
    D0,

    /// <summary>The 1 key on the top row (not the keypad).</summary>
    D1,

    /// <summary>The 2 key on the top row (not the keypad).</summary>
    D2,

    /// <summary>The 3 key on the top row (not the keypad).</summary>
    D3,

    /// <summary>The 4 key on the top row (not the keypad).</summary>
    D4,

    /// <summary>The 5 key on the top row (not the keypad).</summary>
    D5,

    /// <summary>The 6 key on the top row (not the keypad).</summary>
    D6,

    /// <summary>The 7 key on the top row (not the keypad).</summary>
    D7,

    /// <summary>The 8 key on the top row (not the keypad).</summary>
    D8,

    /// <summary>The 9 key on the top row (not the keypad).</summary>
    D9,

    /// <summary>The F1 function key.</summary>
    F1,

    /// <summary>The F2 function key.</summary>
    F2,

    /// <summary>The F3 function key.</summary>
    F3,

    /// <summary>The F4 function key.</summary>
    F4,

    /// <summary>The F5 function key.</summary>
    F5,

    /// <summary>The F6 function key.</summary>
    F6,

    /// <summary>The F7 function key.</summary>
    F7,

    /// <summary>The F8 function key.</summary>
    F8,

    /// <summary>The F9 function key.</summary>
    F9,

    /// <summary>The F10 function key.</summary>
    F10,

    /// <summary>The F11 function key.</summary>
    F11,

    /// <summary>The F12 function key.</summary>
    F12,
}
