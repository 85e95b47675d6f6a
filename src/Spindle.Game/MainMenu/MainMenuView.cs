using Spindle.Game.Boot;
using Spindle.Game.Core.AudioSystem;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Data;
using Spindle.Game.Elements;
using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;
using Stagewise.Commands;
using Stagewise.Components;
using Stagewise.Loading;

namespace Spindle.Game.MainMenu;

/// <summary>
/// The main menu screen. It stays hidden behind the progress loading screen it is handed, fills that
/// screen's bar to the end, and once the screen has gone shows itself, marks the game as started and,
/// when a level asked for it, offers the remove-ads popup once.
/// </summary>
public sealed class MainMenuView : StagewiseUICanvasWithAnimation
{
    public const int MUSIC_TRACK = 0;
    public const float FAKE_PROGRESS_STEP = 0.1f;
    public const float FAKE_PROGRESS_INTERVAL = 0.1f;
    public const string OPENED_LOG = "Main menu opened.";
    public const string SHOWN_LOG = "Main menu shown.";

    public InfoData? infoData;
    public BackgroundMusic? backgroundMusic;

    private readonly Action showAnimationCompleted;
    private bool waitingForLoading;

    public MainMenuView()
    {
        showAnimationCompleted = ShowAnimationCompleted;
    }

    /// <summary>The menu has shown itself after its loading screen.</summary>
    public bool IsShown { get; private set; }

    public override void OnActiveWithData(object? data)
    {
        Log.Info(OPENED_LOG);
        backgroundMusic?.Play(MUSIC_TRACK);
        if (Convert<ProgressLoading?>(data) is { } loading)
        {
            waitingForLoading = true;
            HideCanvas();
            loading.OnCompleted(showAnimationCompleted);
            FakeDelay(loading).Forget();
        }
        else
        {
            ShowAnimationCompleted();
        }
        if (DebugUtility.AttachDebug<MainMenuDebug>(this, out var debug))
            debug!.SetUp();
    }

    public override void OnActive()
    {
        base.OnActive();
        // The activation without data comes after the one with it: the menu stays hidden until its loading screen has gone.
        if (waitingForLoading)
            HideCanvas();
    }

    /// <summary>Fills the loading screen's bar in steps of 0.1 every 0.1 s until it is full.</summary>
    public async HostTask FakeDelay(ProgressLoading loading)
    {
        var x = loading.TargetProgress();
        do
        {
            await HostTask.Delay(FAKE_PROGRESS_INTERVAL);
            if (!IsAlive)
                return;
            x += FAKE_PROGRESS_STEP;
            loading.UpdateProgress(x);
        }
        while (x < 1f);
    }

    public void ShowAnimationCompleted()
    {
        if (!IsAlive)
            return;
        waitingForLoading = false;
        var shown = GetCanvas();
        if (shown is not null)
            shown.Enabled = true;
        IsShown = true;
        Log.Info(SHOWN_LOG);
        GameManager.IsStartGame = true;
        if (MainMenuElement.ShowPopupAds && infoData?.data is { removeAds: false })
        {
            GameCommand.Add<PopupRemoveAdsElement>().Build();
            MainMenuElement.ShowPopupAds = false;
        }
    }

    public override void OnKeyBack()
    {
    }

    protected override void OnShow() => OnShowCompleted();

    protected override void OnHide() => OnHideCompleted();

    private void HideCanvas()
    {
        var hidden = GetCanvas();
        if (hidden is not null)
            hidden.Enabled = false;
    }
}
