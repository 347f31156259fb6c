using System.Numerics;

namespace CashRoute.Engine.ImmediateGui;

public sealed partial class GuiContext
{
    private readonly List<Group> _groups = [];
    private readonly Dictionary<int, float> _contentHeights = [];
    private int _hoveredScroll;
    private int _hoveredScrollNext;

    private enum GroupKind
    {
        Root,
        Area,
        Vertical,
        Scroll,
    }

    private Rect? CurrentClip => _groups.Count == 0 ? null : _groups[^1].Clip;

    /// <summary>Starts laying controls out top to bottom inside a screen rectangle, clipped to it.</summary>
    public void BeginArea(Rect area)
    {
        if (!InGuiPhase())
        {
            return;
        }

        var clip = CurrentClip is { } outer ? Intersect(outer, area) : area;
        _groups.Add(new Group(GroupKind.Area, area.X, area.Width, area.Y, area.YMax, clip));
    }

    /// <summary>Ends the area begun last.</summary>
    public void EndArea()
    {
        if (InGuiPhase())
        {
            Pop(GroupKind.Area, "EndArea");
        }
    }

    /// <summary>Starts a column inside the current layout; with a style, its background is drawn behind it.</summary>
    public void BeginColumn(GuiLook? style = null)
    {
        if (!InGuiPhase())
        {
            return;
        }

        ref var parent = ref Top();
        var padding = style?.Padding ?? 0f;
        var background = -1;
        if (style is { Background.A: > 0f })
        {
            background = _commands.Count;
            _commands.Add(new GuiCommand(GuiCommandKind.FillRect, default, style.Background, null, 0f, parent.Clip));
        }

        _groups.Add(new Group(GroupKind.Vertical, parent.X + padding, parent.Width - (2f * padding), parent.CursorY + padding, parent.Bottom, parent.Clip)
        {
            Padding = padding,
            Background = background,
        });
    }

    /// <summary>Ends the column begun last and moves the layout below it.</summary>
    public void EndColumn()
    {
        if (!InGuiPhase() || Pop(GroupKind.Vertical, "EndVertical") is not { } done)
        {
            return;
        }

        var box = new Rect(done.X - done.Padding, done.Top - done.Padding, done.Width + (2f * done.Padding), done.CursorY - done.Top + (2f * done.Padding));
        if (done.Background >= 0)
        {
            _commands[done.Background] = _commands[done.Background] with { Rect = box };
        }

        Advance(ref Top(), box.Height);
    }

    /// <summary>
    /// Starts a scrolling view at the current layout position, <paramref name="height"/> pixels tall (the rest
    /// of the enclosing area when not given); it scrolls vertically only. The wheel scrolls it while the pointer is over it; content
    /// outside it is clipped. Returns the scroll offset to pass back next frame.
    /// </summary>
    public Vector2 BeginScroll(Vector2 scroll, float height = float.NaN)
    {
        if (!InGuiPhase())
        {
            return scroll;
        }

        ref var parent = ref Top();
        var available = parent.Bottom - parent.CursorY;
        var viewHeight = float.IsFinite(height) ? MathF.Max(0f, height) : float.IsFinite(available) ? MathF.Max(0f, available) : 200f;
        var view = new Rect(parent.X, parent.CursorY, parent.Width, viewHeight);
        var id = ++_nextId;
        var clip = parent.Clip is { } outer ? Intersect(outer, view) : view;

        // Last frame's innermost view under the pointer takes the wheel, while the pointer is still on it.
        if (id == _hoveredScroll && _world.Input.MouseWheel != 0f && clip.Contains(_world.Input.MousePosition))
        {
            scroll.Y -= _world.Input.MouseWheel * Theme.ScrollStep; // A wheel turned away from the player scrolls up.
        }

        var maxScroll = _contentHeights.TryGetValue(id, out var content) ? MathF.Max(0f, content - viewHeight) : float.MaxValue;
        scroll = new Vector2(0f, float.IsNaN(scroll.Y) ? 0f : Math.Clamp(scroll.Y, 0f, maxScroll));
        _groups.Add(new Group(GroupKind.Scroll, view.X, view.Width - Theme.ScrollbarWidth, view.Y - scroll.Y, float.PositiveInfinity, clip)
        {
            ScrollId = id,
            View = view,
            Scroll = scroll,
        });
        return scroll;
    }

    /// <summary>Ends the scroll area begun last.</summary>
    public void EndScroll()
    {
        if (!InGuiPhase() || Pop(GroupKind.Scroll, "EndScrollView") is not { } done)
        {
            return;
        }

        var view = done.View;
        var content = done.CursorY - done.Top;
        _contentHeights[done.ScrollId] = content;
        var pointer = _world.Input.MousePosition;
        if (_hoveredScrollNext == 0 && done.Clip is { } clip && clip.Contains(pointer))
        {
            _hoveredScrollNext = done.ScrollId; // Inner views end first, so the innermost one under the pointer wins.
        }

        if (content > view.Height && view.Height > 0f)
        {
            var thumb = view.Height * view.Height / content;
            var y = view.Y + ((view.Height - thumb) * (done.Scroll.Y / (content - view.Height)));
            Add(GuiCommandKind.FillRect, new Rect(view.XMax - Theme.ScrollbarWidth, y, Theme.ScrollbarWidth, thumb), Theme.ScrollbarColor);
        }

        Advance(ref Top(), view.Height);
    }

    /// <summary>Leaves an empty gap of some pixels in the layout.</summary>
    public void Gap(float pixels)
    {
        if (InGuiPhase() && float.IsFinite(pixels))
        {
            Top().CursorY += pixels;
        }
    }

    /// <summary>The rectangle for the next control of a given height; the layout moves below it.</summary>
    private Rect Next(float height)
    {
        ref var g = ref Top();
        var rect = new Rect(g.X, g.CursorY, MathF.Max(0f, g.Width), height);
        Advance(ref g, height);
        return rect;
    }

    private void Advance(ref Group g, float height) => g.CursorY += height + Theme.Spacing;

    /// <summary>The innermost group, starting the screen-sized root group when none is open.</summary>
    private ref Group Top()
    {
        if (_groups.Count == 0)
        {
            var screen = new Rect(0f, 0f, _world.Screen.Width, _world.Screen.Height);
            _groups.Add(new Group(GroupKind.Root, 0f, screen.Width, 0f, screen.Height, screen));
        }

        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_groups)[^1];
    }

    private Group? Pop(GroupKind kind, string call)
    {
        if (_groups.Count == 0 || _groups[^1].Kind != kind)
        {
            Warn($"{call}", $"GUI: {call} does not match the group begun last; the call was ignored.");
            return null;
        }

        var done = _groups[^1];
        _groups.RemoveAt(_groups.Count - 1);
        return done;
    }

    private struct Group(GroupKind kind, float x, float width, float top, float bottom, Rect? clip)
    {
        public readonly GroupKind Kind = kind;
        public readonly float X = x;
        public readonly float Width = width;
        public readonly float Top = top;
        public readonly float Bottom = bottom;
        public readonly Rect? Clip = clip;
        public float CursorY = top;
        public float Padding;
        public int Background = -1;
        public int ScrollId;
        public Rect View;
        public Vector2 Scroll;
    }
}
