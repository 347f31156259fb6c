namespace CashRoute.Engine;

/// <summary>
/// The components to call for one per-frame hook, in the order they joined. Removal only marks the slot and
/// the list is compacted after it is run, so components can come and go while it runs, and one taken out
/// and put back before then keeps its place.
/// </summary>
internal sealed class HookList(HookKind kind)
{
    private Component[] _items = new Component[64];
    private bool[] _removed = new bool[64];
    private int _holes;

    public int Count { get; private set; }

    /// <summary>The component in a slot, or null when it was taken out.</summary>
    public Component? this[int index] => _removed[index] ? null : _items[index];

    public void Add(Component c)
    {
        ref var slot = ref SlotOf(c);
        if (slot >= 0)
        {
            if (_removed[slot])
            {
                _removed[slot] = false;
                _holes--;
            }

            return;
        }

        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _removed, _items.Length);
        }

        slot = Count;
        _items[Count++] = c;
    }

    public void Remove(Component c)
    {
        var slot = SlotOf(c);
        if (slot < 0 || _removed[slot])
        {
            return;
        }

        _removed[slot] = true;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < Count; read++)
        {
            var c = _items[read];
            if (_removed[read])
            {
                _removed[read] = false;
                SlotOf(c) = -1;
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
