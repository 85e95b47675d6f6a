/*
 * Adds only its own type, by which the flow finds it.
 */
using Stagewise.Elements;

namespace Spindle.Game.Elements;

public sealed class PopupLoseGameElement : UIFlowElement;
