namespace CashRoute.Engine.Input;

/// <summary>
/// The keyboard as the game sees it during one frame: polled once at the frame's start, so every
/// component reads the same answer, and "went down" is true for exactly one frame.
/// </summary>
public sealed class InputState
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly bool[] _now = new bool[AllKeys.Length];
    private readonly bool[] _before = new bool[AllKeys.Length];

    /// <summary>The source polled each frame; null reads as nothing pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The platform's back key.</summary>
    public static Key BackKey => Key.Escape;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => _now[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => _now[(int)key] && !_before[(int)key];

    /// <summary>True in the frame the key came up.</summary>
    public bool GetKeyUp(Key key) => !_now[(int)key] && _before[(int)key];

    internal void Poll()
    {
        Array.Copy(_now, _before, _now.Length);
        var source = Source;
        for (var i = 1; i < AllKeys.Length; i++)
        {
            _now[i] = source?.IsKeyHeld(AllKeys[i]) ?? false;
        }

        (source as SimulatedInput)?.EndPoll();
    }
}
