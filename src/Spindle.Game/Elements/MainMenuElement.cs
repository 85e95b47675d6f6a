using Stagewise.Elements;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.Elements;

/// <summary>The main menu: a scene-backed UI element; its active data is the progress loading screen.</summary>
public sealed class MainMenuElement : UIFlowElement
{
    /// <summary>Set by the level-completed popup; the menu opens the remove-ads offer once and clears it.</summary>
    public static bool ShowPopupAds { get => GameState.Current.ShowPopupAds; set => GameState.Current.ShowPopupAds = value; }
}
