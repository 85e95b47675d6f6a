namespace Spindle.Host.Input;

/// <summary>
/// The events of one frame in arrival order. The buffer is kept from frame to frame, so a frame's
/// input allocates nothing once the busiest frame has been seen.
/// </summary>
public sealed class InputEventQueue
{
    private InputEvent[] items = new InputEvent[32];
    private int count;

    public int Count => count;

    public ReadOnlySpan<InputEvent> Events => new(items, 0, count);

    public void Add(in InputEvent e)
    {
        if (count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[count++] = e;
    }

    public void AddRange(ReadOnlySpan<InputEvent> events)
    {
        for (var i = 0; i < events.Length; i++)
            Add(events[i]);
    }

    public void Clear() => count = 0;
}
