using Spindle.Host.UI;

namespace Spindle.Game.Core.LifeSystem;

/// <summary>A lives display that also tells the scene whenever it writes a time.</summary>
public sealed class LifeEventUI : LifeUI
{
    public UIEvent onTimeChange = new();

    public override void SetInfoTime(double totalSecond)
    {
        base.SetInfoTime(totalSecond);
        onTimeChange.Invoke();
    }
}
