namespace CashRoute.Engine;

/// <summary>
/// The components to call for one per-frame hook, in the order they joined. Removal leaves a hole that is
/// compacted after the list is run, so components can come and go while it runs, and one taken out and put
/// back before then fills its own hole again and keeps its place.
/// </summary>
internal sealed class HookList(HookKind kind)
{
    private readonly List<Component> _removed = [];
    private Component?[] _items = new Component?[64];
    private int _holes;

    public int Count { get; private set; }

    public Component? this[int index] => _items[index];

    public void Add(Component c)
    {
        ref var slot = ref SlotOf(c);
        if (slot >= 0)
        {
            // A removed component keeps its slot number until compaction; nobody else can take that hole.
            if (_items[slot] is null)
            {
                _items[slot] = c;
                _holes--;
            }

            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        slot = Count;
        _items[Count++] = c;
    }

    public void Remove(Component c)
    {
        var slot = SlotOf(c);
        if (slot < 0 || _items[slot] is null)
        {
            return;
        }

        _items[slot] = null;
        _removed.Add(c);
        _holes++;
    }

    public void Compact()
    {
        foreach (var c in _removed)
        {
            ref var slot = ref SlotOf(c);
            if (slot >= 0 && _items[slot] is null)
            {
                slot = -1;
            }
        }

        _removed.Clear();
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var c = _items[read];
            if (c is null)
            {
                continue;
            }

            _items[write] = c;
            SlotOf(c) = write;
            write++;
        }

        Array.Clear(_items, write, Count - write);
        Count = write;
        _holes = 0;
    }

    private ref int SlotOf(Component c)
    {
        var state = c.State;
        switch (kind)
        {
            case HookKind.OnFrame:
                return ref state.FrameSlot;
            case HookKind.OnLateFrame:
                return ref state.LateFrameSlot;
            default:
                return ref state.GuiSlot;
        }
    }
}
