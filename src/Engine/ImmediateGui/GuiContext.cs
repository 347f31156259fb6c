using CashRoute.Engine.Input;

namespace CashRoute.Engine.ImmediateGui;

/// <summary>
/// A world's immediate-mode GUI: controls called from <c>OnImmediateGui</c> hooks are laid out top to bottom in one
/// pass and recorded as <see cref="Commands"/>, which the backend draws after the hooks. Buttons and scroll
/// views read the world's pointer. Misuse (a call outside <c>OnImmediateGui</c>, an unmatched Begin or End) is
/// logged once per kind and otherwise ignored. <see cref="Gui"/> is the static way in.
/// </summary>
public sealed partial class GuiContext : IFrameSystem
{
    private readonly World _world;
    private readonly List<GuiCommand> _commands = [];
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private int _nextId;
    private int _hotControl;

    private GuiContext(World world) => _world = world;

    /// <summary>The look of the controls.</summary>
    public GuiTheme Theme { get; set; } = new();

    /// <summary>This frame's drawing, in the order recorded; cleared when the next frame starts.</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    /// <summary>The world's GUI, made if needed.</summary>
    public static GuiContext For(World world) => world.GetOrAddSystem(w => new GuiContext(w));

    /// <inheritdoc />
    public void OnFrame(World world)
    {
        if (_groups.Count > (_groups.Count > 0 && _groups[0].Kind == GroupKind.Root ? 1 : 0))
        {
            Warn("unbalanced", "GUI: a BeginArea, BeginVertical or BeginScrollView was never ended; it is closed before the next frame.");
        }

        _groups.Clear();
        _commands.Clear();
        _nextId = 0;
        _hoveredScroll = _hoveredScrollNext;
        _hoveredScrollNext = 0;
        var input = world.Input;
        if (!input.IsHeld(MouseButton.Left) && !input.WentUp(MouseButton.Left))
        {
            _hotControl = 0; // A button pressed and then not drawn again must not keep the pointer.
        }
    }

    /// <summary>True during the GUI hooks; otherwise logs the misuse once and tells the caller to do nothing.</summary>
    private bool InGuiPhase()
    {
        if (_world.Lifecycle.RunningGui)
        {
            return true;
        }

        Warn("outside", "GUI: controls can only be used from OnImmediateGui; the call was ignored.");
        return false;
    }

    private void Warn(string kind, string message)
    {
        if (_warned.Add(kind))
        {
            _world.Log.Warning(message);
        }
    }

    private void Add(GuiCommandKind kind, Rect rect, Color color, string? text = null, float fontSize = 0f)
    {
        var clip = CurrentClip;
        if (clip is { } c && !Overlaps(c, rect))
        {
            return; // Entirely clipped away: nothing to draw.
        }

        _commands.Add(new GuiCommand(kind, rect, color, text, fontSize, clip));
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }
}
