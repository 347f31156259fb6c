namespace CashRoute.Engine.UI;

/// <summary>
/// The world's UI input: each frame it lays out the enabled canvases, gives pointer hover, press and click to
/// the topmost widget under the pointer, and moves keyboard and gamepad focus between the controls (only those
/// of the topmost panel that holds focus, while one shows). Made when the first canvas is enabled.
/// </summary>
public sealed partial class UiInput : IFrameSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiNode> _nodes = [];
    private readonly List<UiNode> _selectables = [];
    private readonly List<UiNode> _focusables = [];
    private int _registrations;
    private bool _sortDirty;

    private UiInput(World world) => _world = world;

    /// <summary>The enabled canvases, bottom first (ascending sort order, then the order they were enabled).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    /// <summary>The control with keyboard and gamepad focus, or null.</summary>
    public Control? Focused { get; private set; }

    /// <summary>The usable control under the pointer, or null.</summary>
    public Control? Hovered { get; private set; }

    /// <summary>The control the held pointer pressed, or null.</summary>
    public Control? Pressed { get; private set; }

    /// <summary>True when the pointer is over a UI element that catches it, so the game can ignore that click.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The world's UI input, made if needed.</summary>
    public static UiInput For(World world) => world.GetOrAddSystem(w => new UiInput(w));

    /// <summary>Moves focus to a control (null clears it).</summary>
    public void SetFocus(Control? selectable)
    {
        if (Focused == selectable)
        {
            return;
        }

        var old = Focused;
        Focused = selectable;
        if (old.IsAlive())
        {
            old.IsFocused = false;
            old.ApplyTint();
        }

        if (selectable.IsAlive())
        {
            selectable.IsFocused = true;
            selectable.ApplyTint();
        }
    }

    /// <inheritdoc />
    public void OnFrame(World world)
    {
        SortIfNeeded();
        Gather();
        UpdatePointer();
        UpdateNavigation();
        NoteSettledFocus();
        for (var i = 0; i < _selectables.Count; i++)
        {
            ((Control)_selectables[i].Widget).ApplyTint();
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            canvas.Registration = _registrations++;
            _canvases.Add(canvas);
            _sortDirty = true;
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void SortOrderChanged() => _sortDirty = true;

    private void SortIfNeeded()
    {
        if (!_sortDirty)
        {
            return;
        }

        _sortDirty = false;

        // Insertion sort: stable, allocation-free, and the list is tiny and nearly sorted.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.Registration < b.Registration);

    /// <summary>
    /// Lays out every canvas and lists the controls that take input, in drawing order: all of them for the
    /// pointer, and for focus those of the topmost layer that holds it (all of them while none shows).
    /// </summary>
    private void Gather()
    {
        _nodes.Clear();
        _selectables.Clear();
        _focusables.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            UiTree.Collect(_canvases[i], _nodes);
        }

        UpdateLayers();
        for (var i = 0; i < _nodes.Count; i++)
        {
            if (_nodes[i].Widget is Control s)
            {
                s.GroupTakesInput = _nodes[i].TakesInput;
                if (s.IsUsable)
                {
                    _selectables.Add(_nodes[i]);
                    if (s.TakesKeyFocus && (FocusLayer is null || ReferenceEquals(_nodes[i].Layer, FocusLayer)))
                    {
                        _focusables.Add(_nodes[i]);
                    }
                }
            }
        }

        SettleFocus();
    }

    private int IndexOf(Control selectable) => IndexOf(_selectables, selectable);

    private static int IndexOf(List<UiNode> list, Control selectable)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Widget, selectable))
            {
                return i;
            }
        }

        return -1;
    }
}
