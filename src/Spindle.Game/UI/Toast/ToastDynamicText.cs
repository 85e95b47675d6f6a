using System.Numerics;
using Spindle.Host.Routines;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Game.UI.Toast;

/// <summary>One toast: its text, sized to it a frame after it is set, grown into view by its animation.</summary>
public sealed class ToastDynamicText : Component
{
    public TextComponent? text;
    /// <summary>Height the toast adds around its text.</summary>
    public float offsetHeight;

    private RectTransform? rect;
    private ToastManager? manager;

    public ToastManager? Manager => manager;

    public ToastDynamicText Create(ToastManager owner)
    {
        manager = owner;
        return this;
    }

    public void SetText(string value)
    {
        rect ??= GameObject.RectTransform;
        if (text is not null)
            text.Text = value;
        if (rect is not null)
            rect.AnchoredPosition = Vector2.Zero;
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        NextFrame().Forget();
    }

    /// <summary>The toast's animation has ended: it goes back to the pool.</summary>
    public void OnCompleted()
    {
        GameObject.SetActive(false);
        manager?.ReturnToPool(this);
    }

    // The text lays out during the frame it is set; its height is known the frame after.
    private async HostTask NextFrame()
    {
        await HostTask.NextFrame();
        if (!IsAlive || rect is null || text is null)
            return;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, offsetHeight + text.PreferredHeight);
    }
}
