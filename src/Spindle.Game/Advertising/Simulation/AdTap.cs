using Spindle.Host.Input;
using Spindle.Host.Scenes;

namespace Spindle.Game.Advertising.Simulation;

/// <summary>Hears a tap on its rectangle of a simulated ad.</summary>
internal sealed class AdTap : Component, IPointerClickHandler
{
    public Action? Tapped;

    public void OnPointerClick(PointerEventData eventData) => Tapped?.Invoke();
}
