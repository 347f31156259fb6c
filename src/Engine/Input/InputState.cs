using System.Numerics;

namespace CashRoute.Engine.Input;

/// <summary>
/// Keyboard, mouse and gamepad as the game sees them during one frame: polled once at the frame's start,
/// so every component reads the same answer, and "went down" is true for exactly one frame.
/// </summary>
public sealed class InputState
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllAxes = Enum.GetValues<GamepadAxis>();

    private readonly Buttons _keys = new(AllKeys.Length);
    private readonly Buttons _mouse = new(AllMouseButtons.Length);
    private readonly Buttons _pad = new(AllPadButtons.Length);
    private readonly float[] _axes = new float[AllAxes.Length];

    /// <summary>The platform's back key.</summary>
    public static Key BackKey => Key.Escape;

    /// <summary>The source polled each frame; null reads as nothing pressed.</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The pointer in window pixels, origin at the top left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>True when a gamepad is plugged in.</summary>
    public bool IsGamepadConnected { get; private set; }

    /// <summary>True while the key is held.</summary>
    public bool IsHeld(Key key) => _keys.Held((int)key);

    /// <summary>True in the frame the key went down.</summary>
    public bool WentDown(Key key) => _keys.Down((int)key);

    /// <summary>True in the frame the key came up.</summary>
    public bool WentUp(Key key) => _keys.Up((int)key);

    /// <summary>True while the mouse button is held.</summary>
    public bool IsHeld(MouseButton button) => _mouse.Held((int)button);

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool WentDown(MouseButton button) => _mouse.Down((int)button);

    /// <summary>True in the frame the mouse button came up.</summary>
    public bool WentUp(MouseButton button) => _mouse.Up((int)button);

    /// <summary>True while the gamepad button is held.</summary>
    public bool IsHeld(GamepadButton button) => _pad.Held((int)button);

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool WentDown(GamepadButton button) => _pad.Down((int)button);

    /// <summary>The gamepad axis this frame.</summary>
    public float AxisValue(GamepadAxis axis) => _axes[(int)axis];

    internal void Poll()
    {
        // Plain loops rather than callbacks: a capturing lambda here would allocate every frame.
        var source = Source;
        _keys.BeginPoll();
        for (var i = 1; i < AllKeys.Length; i++)
        {
            _keys.Set(i, source?.IsKeyHeld(AllKeys[i]) == true);
        }

        _mouse.BeginPoll();
        for (var i = 0; i < AllMouseButtons.Length; i++)
        {
            _mouse.Set(i, source?.IsMouseButtonHeld(AllMouseButtons[i]) == true);
        }

        IsGamepadConnected = source?.IsGamepadConnected ?? false;
        _pad.BeginPoll();
        for (var i = 0; i < AllPadButtons.Length; i++)
        {
            _pad.Set(i, IsGamepadConnected && source!.IsGamepadButtonHeld(AllPadButtons[i]));
        }

        for (var i = 0; i < _axes.Length; i++)
        {
            _axes[i] = IsGamepadConnected ? Math.Clamp(source!.GetGamepadAxis(AllAxes[i]), -1f, 1f) : 0f;
        }

        MousePosition = source?.MousePosition ?? Vector2.Zero;
        MouseWheel = source?.MouseWheel ?? 0f;
        (source as SimulatedInput)?.EndPoll();
    }

    private sealed class Buttons(int count)
    {
        private readonly bool[] _now = new bool[count];
        private readonly bool[] _before = new bool[count];

        public bool Held(int i) => _now[i];

        public bool Down(int i) => _now[i] && !_before[i];

        public bool Up(int i) => !_now[i] && _before[i];

        public void BeginPoll()
        {
            Array.Copy(_now, _before, _now.Length);
            Array.Clear(_now);
        }

        public void Set(int i, bool held) => _now[i] = held;
    }
}
