using Spindle.Game.Elements;
using Spindle.Game.GamePlay;
using Spindle.Game.GamePlay.UI;
using Spindle.Game.Scenes.Level;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;
using Stagewise;
using Time = Spindle.Host.Timing.Time;

namespace Spindle;

/// <summary>
/// --show-level-popup: once the level is playable, opens one of the level's popups (or arms a booster,
/// shows a combo banner, starts a booster's tutorial) as the level would, for a look or a screenshot. The
/// level-completed popup moves the level on as it opens, as it does after a win.
/// </summary>
public sealed class LevelPopupPreview : Component
{
    /// <summary>Real seconds after the level became playable before the preview opens.</summary>
    public const float OPEN_AFTER = 0.5f;

    public static readonly string[] NAMES = LevelPopups.NAMES;

    public string popup = "completed";

    private double playableAt = -1;
    private bool opened;

    public static string? ParseName(string? text) => text is not null && Array.IndexOf(NAMES, text) >= 0 ? text : null;

    protected override void Update()
    {
        // A combo banner shows for about a second: it is played again while the preview lasts, for the picture.
        if (opened && popup == "combo" && Time.FrameCount % 30 == 0)
            GameObject.FindFirstObjectByType<ComboGraphic>()?.PlayCombo(3);
        if (opened || GameObject.FindFirstObjectByType<GamePlayManager>() is not { Logic: not null } manager || !GamePlayManager.CanShowTutorial)
            return;
        if (playableAt < 0)
            playableAt = Time.RealtimeSinceStartup;
        if (Time.RealtimeSinceStartup - playableAt < OPEN_AFTER || FlowInfo.GetCanvas<InGameElement>() is not UIInGameView hud)
            return;
        opened = true;
        Log.Info($"Level popup preview: {popup}");
        LevelPopups.Open(popup, manager, hud);
    }
}
