using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;

namespace CashRoute.Soak;

/// <summary>
/// Random input between frames, the way a restless player would give it: keys and pad buttons held for a
/// while or tapped, sticks and triggers pushed, clicks and drags on whatever can be pressed, clicks
/// anywhere, the wheel. Everything comes from one seeded generator, so a seed gives the same run.
/// </summary>
internal sealed class Monkey(Random random, SimulatedInput input)
{
    private SimulatedInput _input = input;

    // The keys the game reads, often; every other key now and then.
    private static readonly Key[] GameKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.LeftShift,
        Key.Enter, Key.E, Key.N, Key.Tab, Key.Escape, Key.F11,
    ];

    private static readonly Key[] AllKeys = [.. Enum.GetValues<Key>().Where(k => k != Key.None)];
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();

    private readonly Dictionary<Key, long> _keysUntil = [];
    private readonly Dictionary<GamepadButton, long> _buttonsUntil = [];
    private readonly List<UiTargets.Target> _targets = [];
    private readonly HashSet<string> _pressed = [];
    private readonly List<Key> _keyScratch = [];
    private readonly List<GamepadButton> _buttonScratch = [];
    private Drag? _drag;
    private Vector2 _burstAt;
    private int _burstLeft;
    private long _frame;

    /// <summary>The input it drives; a new start of the game brings new input.</summary>
    public SimulatedInput Input
    {
        get => _input;
        set
        {
            _input = value;
            _keysUntil.Clear();
            _buttonsUntil.Clear();
            _drag = null;
        }
    }

    /// <summary>The things clicked, by scene and name.</summary>
    public IReadOnlySet<string> Pressed => _pressed;

    /// <summary>Clicks aimed at something that could be pressed.</summary>
    public long TargetedClicks { get; private set; }

    /// <summary>Sets up the input for the next frame of <paramref name="world"/>.</summary>
    public void Act(World world)
    {
        _frame++;
        ReleaseDue();
        if (Chance(0.04))
        {
            Hold(Pick(GameKeys), random.Next(5, 240));
        }

        if (Chance(0.01))
        {
            _input.Tap(Pick(GameKeys));
        }

        if (Chance(0.003))
        {
            _input.Tap(Pick(AllKeys));
        }

        ActOnPad();
        ActOnPointer(world);
        if (Chance(0.0005))
        {
            Resize(world.Screen);
        }

        if (Chance(0.0005))
        {
            ReleaseAll();
        }
    }

    /// <summary>Lets go of everything: keys, buttons, sticks, the mouse.</summary>
    public void ReleaseAll()
    {
        foreach (var key in _keysUntil.Keys)
        {
            _input.Release(key);
        }

        foreach (var button in _buttonsUntil.Keys)
        {
            _input.ReleaseButton(button);
        }

        _keysUntil.Clear();
        _buttonsUntil.Clear();
        foreach (var axis in Axes)
        {
            if (_input.GetGamepadAxis(axis) != 0f)
            {
                _input.SetAxis(axis, 0f);
            }
        }

        foreach (var button in MouseButtons)
        {
            _input.ReleaseMouse(button);
        }

        _drag = null;
    }

    private void ActOnPad()
    {
        if (Chance(0.002))
        {
            _input.IsGamepadConnected = !_input.IsGamepadConnected;
        }

        if (Chance(0.02))
        {
            var axis = Pick(Axes);
            var trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
            var value = Chance(0.3) ? 0f : trigger ? random.NextSingle() : (random.NextSingle() * 2f) - 1f;
            _input.SetAxis(axis, value);
        }

        if (Chance(0.008))
        {
            _input.TapButton(Pick(PadButtons));
        }

        if (Chance(0.008))
        {
            var button = Pick(PadButtons);
            _input.PressButton(button);
            _buttonsUntil[button] = _frame + random.Next(5, 180);
        }
    }

    private void ActOnPointer(World world)
    {
        if (_drag is { } drag)
        {
            _input.MousePosition = Vector2.Lerp(drag.From, drag.To, Math.Min(1f, (_frame - drag.Start) / (float)drag.Frames));
            if (_frame - drag.Start >= drag.Frames)
            {
                _input.ReleaseMouse(MouseButton.Left);
                _drag = null;
            }

            return;
        }

        if (_burstLeft > 0)
        {
            Burst();
            return;
        }

        var screen = new Vector2(world.Screen.Width, world.Screen.Height);
        if (Chance(0.003) && PickTarget(world) is { } mashed)
        {
            // Impatient: the same spot clicked again and again, keys mashed in between.
            TargetedClicks++;
            _burstAt = PointIn(mashed);
            _burstLeft = random.Next(3, 12);
            Burst();
        }
        else if (Chance(0.025) && PickTarget(world) is { } target)
        {
            TargetedClicks++;
            var at = PointIn(target);
            if (Chance(0.15))
            {
                // Press and slide: sliders, scroll views, and a press that leaves its button before letting go.
                _input.MousePosition = at;
                _input.PressMouse(MouseButton.Left);
                _drag = new Drag(at, at + new Vector2(random.Next(-300, 300), random.Next(-80, 80)), _frame, random.Next(2, 40));
            }
            else
            {
                _input.ClickAt(at);
            }
        }
        else if (Chance(0.004))
        {
            _input.ClickAt(screen * new Vector2(random.NextSingle(), random.NextSingle()), Chance(0.8) ? MouseButton.Left : Pick(MouseButtons));
        }
        else if (Chance(0.01))
        {
            _input.MousePosition = screen * new Vector2(random.NextSingle(), random.NextSingle());
        }

        if (Chance(0.003))
        {
            _input.Scroll((random.NextSingle() * 6f) - 3f);
        }
    }

    // The player drags the window's edge, minimises it or goes full screen; the backend passes the size on.
    private void Resize(Screen screen)
    {
        (int Width, int Height)[] sizes = [(1280, 720), (1280, 720), (1, 1), (640, 360), (800, 600), (1920, 1080), (3840, 2160)];
        var (width, height) = Chance(0.3) ? (random.Next(1, 2560), random.Next(1, 1440)) : Pick(sizes);
        screen.Resize(width, height);
    }

    // A click every other frame (the button must come up in between), now and then a key in the same frame.
    private void Burst()
    {
        if (_burstLeft-- % 2 == 0)
        {
            _input.ClickAt(_burstAt);
        }

        if (Chance(0.3))
        {
            _input.Tap(Pick([Key.Enter, Key.Escape, Key.Space]));
        }
    }

    private Rect? PickTarget(World world)
    {
        UiTargets.Gather(world, _targets);
        if (_targets.Count == 0)
        {
            return null;
        }

        var target = _targets[random.Next(_targets.Count)];
        _pressed.Add(target.Name);
        return target.Rect;
    }

    // Mostly near the middle, sometimes at an edge.
    private Vector2 PointIn(Rect rect)
    {
        var spread = Chance(0.2) ? 1f : 0.5f;
        var x = rect.X + (rect.Width * (0.5f + (((random.NextSingle() * 2f) - 1f) * spread * 0.5f)));
        var y = rect.Y + (rect.Height * (0.5f + (((random.NextSingle() * 2f) - 1f) * spread * 0.5f)));
        return new Vector2(x, y);
    }

    private void Hold(Key key, int frames)
    {
        _input.Press(key);
        _keysUntil[key] = _frame + frames;
    }

    private void ReleaseDue()
    {
        _keyScratch.Clear();
        foreach (var (key, until) in _keysUntil)
        {
            if (until <= _frame)
            {
                _keyScratch.Add(key);
            }
        }

        foreach (var key in _keyScratch)
        {
            _input.Release(key);
            _keysUntil.Remove(key);
        }

        _buttonScratch.Clear();
        foreach (var (button, until) in _buttonsUntil)
        {
            if (until <= _frame)
            {
                _buttonScratch.Add(button);
            }
        }

        foreach (var button in _buttonScratch)
        {
            _input.ReleaseButton(button);
            _buttonsUntil.Remove(button);
        }
    }

    private bool Chance(double p) => random.NextDouble() < p;

    private T Pick<T>(T[] from) => from[random.Next(from.Length)];

    private readonly record struct Drag(Vector2 From, Vector2 To, long Start, int Frames);
}
