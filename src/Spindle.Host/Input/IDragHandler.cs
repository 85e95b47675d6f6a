namespace Spindle.Host.Input;

/// <summary>A component that hears the pointer event of its name on its object or a child without a handler of its own.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
