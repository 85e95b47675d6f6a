namespace Spindle.Host.Routines;

/// <summary>A wait polled by the task loop; false once it has completed (or failed, or was cancelled).</summary>
internal interface ILoopItem
{
    bool KeepWaiting();
}
