using Stagewise.Elements;

namespace Spindle.Game.Elements;

public sealed class PopupShopElement : UIFlowElement
{
    /// <summary>How the shop is shown: as the main menu's tab or as a popup.</summary>
    public enum Layout
    {
        MainMenu = 0,
        Popup = 1,
    }
}
