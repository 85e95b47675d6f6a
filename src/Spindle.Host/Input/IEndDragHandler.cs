namespace Spindle.Host.Input;

/// <summary>A component that hears the pointer event of its name on its object or a child without a handler of its own.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
