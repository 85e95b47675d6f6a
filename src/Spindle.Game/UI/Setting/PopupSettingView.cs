using Panecraft;
using Spindle.Game.Core.GUIDebug;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Game.Elements;
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;
using Stagewise.Commands;
using Stagewise.Components;
using Time = Spindle.Host.Timing.Time;

namespace Spindle.Game.UI.Setting;

/// <summary>
/// The settings popup: music, sound and vibration switches, the privacy and terms pages and the version.
/// Opened from a level it is the pause popup: titled "Pause", with a home button instead of the version.
/// Ten quick taps on the version open the developer-code window.
/// </summary>
public sealed class PopupSettingView : StagewiseUICanvas
{
    /// <summary>String-table entries of the two titles and of the version ("v{0}").</summary>
    public const string TITLE_ENTRY = "settings_title";
    public const string PAUSE_TITLE_ENTRY = "settings_pause_title";
    public const string VERSION_ENTRY = "settings_version";
    /// <summary>Seconds of game time within which the next tap on the version still counts.</summary>
    public const float TAP_WINDOW = 1f;
    /// <summary>Taps in a row on the version that open the developer-code window.</summary>
    public const int TAPS_FOR_DEVELOPER = 10;

    public TextComponent? version;
    public TextComponent? title;
    public GameObject? goHomeButton;
    public GameObject? versionButton;
    public ExButton? policyButton;
    public ExButton? termsButton;
    public ExButton? closeButton;
    public AppLinks? links;

    public int countTap;
    public float timeTap;

    protected override void Awake()
    {
        base.Awake();
        // Bindings made in code do not survive copying; each copy binds its own buttons.
        goHomeButton?.GetComponent<ExButton>()?.onClick.AddListener(OnClickBackHome);
        versionButton?.GetComponent<ExButton>()?.onClick.AddListener(OnClickEditor);
        policyButton?.onClick.AddListener(OnClick_Policy);
        termsButton?.onClick.AddListener(OnClick_Temps);
        closeButton?.onClick.AddListener(OnKeyBack);
    }

    public override void OnActive()
    {
        base.OnActive();
        GameText.Show(version, VERSION_ENTRY, Application.Version);
    }

    /// <summary>Any data opens the pause form (a level passes true).</summary>
    public override void OnActiveWithData(object? data)
    {
        GameText.Show(title, PAUSE_TITLE_ENTRY);
        versionButton?.SetActive(false);
        goHomeButton?.SetActive(true);
    }

    public void OnClickBackHome() => GameCommand.Add<PopupQuitLevelElement>().ActiveData(true).Build();

    public void OnClick_Policy() => Browser.OpenUrl(Links.privacyAddress);

    public void OnClick_Temps() => Browser.OpenUrl(Links.termsAddress);

    /// <summary>A tap on the version: taps less than a second apart count up; the tenth in a row opens the developer-code window.</summary>
    public void OnClickEditor()
    {
        var t = (float)Time.Elapsed;
        if (t - timeTap < TAP_WINDOW)
        {
            timeTap = t;
            countTap++;
            if (countTap == TAPS_FOR_DEVELOPER)
                BecomeDeveloperGUI.AttachDebug(GameObject);
            return;
        }
        timeTap = t;
        countTap = 1;
    }

    private AppLinks Links => links ??= AppLinks.Load();
}
