using Panecraft;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Elements;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.GamePlay.UI;

/// <summary>The lost-level popup: try the level again for a life (the refill popup when none is left), or go home.</summary>
public sealed class PopupLoseGameView : StagewiseUICanvas
{
    public ExButton? tryAgainButton;
    public ExButton? homeButton;

    protected override void Awake()
    {
        base.Awake();
        tryAgainButton?.onClick.AddListener(TryAgain);
        homeButton?.onClick.AddListener(BackHome);
    }

    public void TryAgain()
    {
        if (!LifeManager.UseLife())
        {
            GameCommand.Add<PopupRefillElement>().Build();
            return;
        }
        LevelExit.ToLevel(refreshLives: true, typeof(PopupLoseGameElement));
    }

    public void BackHome() => LevelExit.ToMainMenu(refreshLives: true, typeof(PopupLoseGameElement));

    /// <summary>The back key is ignored: the player chooses.</summary>
    public override void OnKeyBack()
    {
    }
}
