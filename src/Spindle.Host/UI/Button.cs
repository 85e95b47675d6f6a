using Spindle.Host.Input;
using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// A selectable that raises <see cref="OnClick"/> when the primary pointer button clicks it or the
/// selected button is submitted; a submit shows the pressed state for the fade time, then the state it is in.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public sealed class ButtonClickedEvent : UIEvent
    {
    }

    private ButtonClickedEvent onClick = new();

    public ButtonClickedEvent OnClick
    {
        get => onClick;
        set => onClick = value;
    }

    private void Press()
    {
        if (!IsActive() || !IsInteractable())
            return;
        onClick.Invoke();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (!IsActive() || !IsInteractable())
            return;
        FlashPressed();
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        onClick = new ButtonClickedEvent();
    }
}
