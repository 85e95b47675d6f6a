using System.Numerics;
using Spindle.Game.Core.GameUtilities;
using Spindle.Game.Data.Item;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI.Reward;

/// <summary>
/// A resource counter (coins, a booster's stock): the balance as a whole number on a backing that grows
/// with the digits between <see cref="minWidth"/> and <see cref="maxWidth"/>. A reward's key counts it
/// up from the old balance to the new one over the time it is given.
/// </summary>
public sealed class UIFinanceInformation : UIPlayerResourceInformation
{
    public ResourcesType financeType;
    public TextComponent? amountText;
    /// <summary>Width the backing adds to the number's own.</summary>
    public float offset;
    public float minWidth = 50f;
    public float maxWidth = 200f;

    private RectTransform? rectTransform;
    private int lastContentLength;
    /// <summary>The id of this counter's tweens.</summary>
    private object? instanceID;

    /// <summary>Characters of the number last laid out.</summary>
    public int LastContentLength => lastContentLength;

    public override ResourcesType resourcesType => financeType;

    protected override void Awake() => rectTransform = GameObject.RectTransform;

    protected override void OnEnable()
    {
        base.OnEnable();
        instanceID = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (instanceID is not null)
            Tweens.Kill(instanceID);
    }

    public override void OnUpdateDisplayResources(ResourcesType type, double newValue)
    {
        if (type == financeType)
            UpdateData(newValue);
    }

    public override UIUpdateKey GetUIUpdateKey(ResourcesType type, double lastValue, double currentValue)
    {
        // The wallet's key lists hold none where a display has nothing to move.
        if (type != financeType)
            return null!;
        return CountUpKey(lastValue, currentValue, instanceID ?? this, step ??= ShowStep);
    }

    private Action<double>? step;

    private void ShowStep(double value)
    {
        OnCountStep(value);
        OnVirtualUpdateText(value);
    }

    /// <summary>One step of a count-up: the number shown is <paramref name="value"/>.</summary>
    public void OnCountStep(double value)
    {
    }

    /// <summary>Shows <paramref name="value"/>; lays the backing out again only when the number of digits changed.</summary>
    public void OnVirtualUpdateText(double value)
    {
        if (amountText is null)
            return;
        var before = amountText.Block.Length;
        TextNumberWriter.SetText(amountText, (long)value);
        var after = amountText.Block.Length;
        if (after == before)
            return;
        lastContentLength = after;
        UpdateData(value);
    }

    public override void UpdateData(double value)
    {
        if (amountText is null)
            return;
        TextNumberWriter.SetText(amountText, (long)value);
        lastContentLength = amountText.Block.Length;
        var width = amountText.PreferredWidth + offset;
        amountText.AutoSize = width > maxWidth;
        if ((rectTransform ??= GameObject.RectTransform) is not { } rect)
            return;
        rect.SizeDelta = new Vector2(Math.Clamp(width, minWidth, maxWidth), rect.SizeDelta.Y);
    }
}
