using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Core.LifeSystem;

/// <summary>
/// A lives display: the whole lives and the time to the next one, "Full" at the maximum, or the
/// unlimited mark with the unlimited time left. It listens while enabled, so the service catches up
/// once a second for it.
/// </summary>
public class LifeUI : Component
{
    public const string FULL = "Full";
    /// <summary>"Full" in the string table.</summary>
    public const string FULL_ENTRY = "lives_full";
    public const string SEPARATOR = ":";
    private const string ZERO = "0";

    public TextComponent? amountText;
    public TextComponent? infoText;
    public TextComponent? minuteText;
    public TextComponent? secondText;
    /// <summary>The unlimited-lives mark.</summary>
    public GameObject? infinityText;
    /// <summary>The control on the same object (a refill button), found at creation; may be absent.</summary>
    public Selectable? selected;
    public bool hasSelected;

    // Made on first enable: a copy of a template starts with its delegates empty.
    private Action? onUpdate;

    protected override void Awake()
    {
        selected = GetComponent<Selectable>();
        hasSelected = selected is not null;
    }

    protected override void OnEnable()
    {
        LifeManager.OnHeartUpdate += onUpdate ??= UpdateData;
        UpdateData();
    }

    protected override void OnDisable()
    {
        if (onUpdate is not null)
            LifeManager.OnHeartUpdate -= onUpdate;
    }

    public void UpdateData()
    {
        if (LifeManager.GetData() is not { } lives)
            return;
        if (lives.invincibleSecondsTime > 0)
        {
            SetInteractable(false);
            infinityText?.SetActive(true);
            amountText?.GameObject.SetActive(false);
            SetInfoTime(lives.invincibleSecondsTime);
            return;
        }
        infinityText?.SetActive(false);
        if (amountText is not null)
        {
            amountText.GameObject.SetActive(true);
            TextNumberWriter.SetText(amountText, (long)Math.Floor(lives.currentLives));
        }
        if (lives.currentLives >= LifeManager.MaxLives)
        {
            SetInteractable(true);
            ShowFull();
            minuteText?.SetText(string.Empty);
            secondText?.SetText(string.Empty);
            return;
        }
        // Widened from single precision, as the regeneration step counts: one life is 1799.9999564 s.
        var fraction = lives.currentLives - Math.Floor(lives.currentLives);
        SetInfoTime((1 - fraction) / (double)LifeManager.RECOVERY_PER_SECONDS);
        SetInteractable(true);
    }

    /// <summary>":" between minutes and seconds, each at least two digits; minutes do not wrap at 60.</summary>
    public virtual void SetInfoTime(double totalSecond)
    {
        // The time is the display's own text; "Full" comes back from the string table.
        if (infoText is ToggleLocalizationText localized)
            localized.useLocalization = false;
        infoText?.SetText(SEPARATOR);
        if (minuteText is not null)
            WriteTwoDigits(minuteText, (long)Math.Floor(totalSecond / 60));
        if (secondText is not null)
            WriteTwoDigits(secondText, (long)Math.Floor(totalSecond % 60));
    }

    private void ShowFull()
    {
        if (infoText is ToggleLocalizationText { StringReference: not null } localized)
        {
            localized.useLocalization = true;
            localized.RefreshString();
            return;
        }
        infoText?.SetText(FULL);
    }

    private void SetInteractable(bool interactable)
    {
        if (hasSelected)
            selected!.Interactable = interactable;
    }

    private static void WriteTwoDigits(TextComponent text, long value) =>
        TextNumberWriter.SetText(text, value, value is >= 0 and < 10 ? ZERO : null, null);
}
