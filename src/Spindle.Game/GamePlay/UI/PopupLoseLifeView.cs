using Panecraft;
using Spindle.Game.Core.LifeSystem;
using Spindle.Game.Core.ScriptableArchitecture;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Host.Scenes;
using Stagewise.Commands;
using Stagewise.Components;

namespace Spindle.Game.GamePlay.UI;

/// <summary>
/// The quit-level popup: leaving the level costs its life. Its go-home form (from the pause popup) goes to
/// the main menu; its replay form (from the HUD) plays the level again for a new life. The back key closes it.
/// </summary>
public sealed class PopupLoseLifeView : StagewiseUICanvas
{
    public GameObject? buttonGoHome;
    public GameObject? buttonRetry;
    public IntVariable? levelIndex;
    public InfoData? infoData;
    public ExButton? closeButton;

    private bool isQuit;

    public bool IsQuit => isQuit;

    protected override void Awake()
    {
        base.Awake();
        buttonGoHome?.GetComponent<ExButton>()?.onClick.AddListener(OnClick_BackHome);
        buttonRetry?.GetComponent<ExButton>()?.onClick.AddListener(OnClick_RePlay);
        closeButton?.onClick.AddListener(OnKeyBack);
    }

    public override void OnActiveWithData(object? data)
    {
        isQuit = Convert<bool>(data);
        buttonGoHome?.SetActive(isQuit);
        buttonRetry?.SetActive(!isQuit);
    }

    public void OnClick_BackHome()
    {
        Surrender();
        LevelExit.ToMainMenu(refreshLives: true, typeof(PopupQuitLevelElement), typeof(PopupSettingElement));
    }

    public void OnClick_RePlay()
    {
        if (!LifeManager.UseLife())
        {
            var home = buttonGoHome;
            GameCommand.Add<PopupRefillElement>().OnCompleted(_ => home?.SetActive(true)).Build();
            return;
        }
        Surrender();
        LevelExit.ToLevel(refreshLives: true, typeof(PopupQuitLevelElement));
    }

    private void Surrender()
    {
        var record = infoData?.data;
        var ads = record is null ? 0 : record.fullAdsCount.Value + record.fullRewardCount.Value;
        GamePlayTracking._SurrenderGame((levelIndex?.Value ?? 0) + 1, ads);
    }
}
