using Spindle.Host.Input;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Spindle.Host.UI;

namespace Spindle.Game.UI.Components;

/// <summary>Fades a panel out while the pointer is held on it, and back in once it is let go.</summary>
public sealed class HoldToFade : Component, IPointerDownHandler, IPointerUpHandler
{
    public CanvasGroup? group;

    /// <summary>Alpha per second.</summary>
    public float speed = 1f;

    public float maxAlpha = 0.9686275f;
    public float currentAlpha = 1f;
    public int direction = 1;

    public void OnPointerDown(PointerEventData eventData) => direction = -1;

    public void OnPointerUp(PointerEventData eventData) => direction = 1;

    protected override void LateUpdate()
    {
        if (currentAlpha >= 1f && direction == 1)
            return;
        currentAlpha = Math.Clamp(currentAlpha + speed * Time.DeltaTime * direction, 0f, 1f);
        if (group is not null)
            group.Alpha = currentAlpha * maxAlpha;
    }
}
