namespace Spindle.Host.Input;

/// <summary>A component that hears the event of its name from the event system.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
