namespace Spindle.Host.Input;

/// <summary>What every event handler is given: the event can be marked as used by the one that took it.</summary>
public class BaseEventData
{
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
