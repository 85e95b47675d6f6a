/*
 * Shows one toolbar tab as lit or unlit; MainMenuToolbar switches its two tabs in opposite
 * directions through SetActive and reads IsActiveTab to ignore a press on the tab already shown.
 */
using System.Numerics;
using Panecraft;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Spindle.Game.MainMenu;

/// <summary>A tab of the main menu's toolbar: lit, raised and labelled while active.</summary>
public sealed class ToolbarButton : ExButton
{
    public static readonly Vector2 ACTIVE_ICON = new(0f, 61f);
    public static readonly Vector2 INACTIVE_ICON = new(0f, 36f);

    public Image? activeImage;
    public RectTransform? iconRect;
    public GameObject? text;

    public bool IsActiveTab { get; private set; }

    /// <summary>
    /// The inactive image is tinted fully transparent, not deactivated, while the label's object is
    /// switched off; parts left null are skipped.
    /// </summary>
    public void SetActive(bool active)
    {
        IsActiveTab = active;
        if (activeImage is not null)
            activeImage.Color = active ? Color.White : new Color(0f, 0f, 0f, 0f);
        text?.SetActive(active);
        if (iconRect is not null)
            iconRect.AnchoredPosition = active ? ACTIVE_ICON : INACTIVE_ICON;
    }
}
