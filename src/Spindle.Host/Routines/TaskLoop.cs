using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Spindle.Host.Routines;

/// <summary>
/// Resumes waiting tasks on the main thread: frame, time and condition waits after Update, end-of-frame
/// waits at the end of the frame. Within a phase, waits resume in the order they were made; a wait
/// made while the loop runs is first looked at in a later pass.
/// </summary>
internal sealed class TaskLoop : IFrameSystem
{
    private readonly List<ILoopItem> afterUpdate = new();
    private readonly List<ILoopItem> endOfFrame = new();

    public bool InEndOfFrame { get; private set; }

    public int Pending => afterUpdate.Count + endOfFrame.Count;

    public void Add(ILoopItem item, bool atEndOfFrame) => (atEndOfFrame ? endOfFrame : afterUpdate).Add(item);

    public void Tick(FramePhase phase)
    {
        if (phase == FramePhase.AfterUpdate)
        {
            Run(afterUpdate);
            return;
        }
        if (phase != FramePhase.EndOfFrame)
            return;
        InEndOfFrame = true;
        try
        {
            Run(endOfFrame);
        }
        finally
        {
            InEndOfFrame = false;
        }
        UnobservedFailures.Report();
    }

    private static void Run(List<ILoopItem> items)
    {
        var count = items.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            bool keep;
            try
            {
                keep = item.KeepWaiting();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                keep = false;
            }
            if (keep)
                items[write++] = item;
        }
        // Waits added during the pass sit after the first count entries; keep them, in order.
        for (var i = count; i < items.Count; i++)
            items[write++] = items[i];
        if (write < items.Count)
            items.RemoveRange(write, items.Count - write);
    }
}
