/*
 * Gives the flow a distinct type to find this popup by.
 */
using Stagewise.Elements;

namespace Spindle.Game.Elements;

public sealed class PopupBuyBoosterElement : UIFlowElement;
