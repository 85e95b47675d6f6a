namespace Spindle.Game.Core.ScriptableArchitecture;

/// <summary>A channel without a value; a failing listener's exception goes on to the sender.</summary>
public class ScriptableEventVoid : ScriptableEvent
{
    private Action? m_OnEventRaised;

    public event Action OnEventRaised
    {
        add => m_OnEventRaised += value;
        remove => m_OnEventRaised -= value;
    }

    public void RaiseEvent() => m_OnEventRaised?.Invoke();
}
