namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A cell graphic that shows its opening.</summary>
public interface IUnlockGraphic
{
    Action<float>? OnUnlockChange { get; set; }

    bool IsLocked { get; }

    /// <summary>Shows opening progress 0..1; false while the graphic is not ready to advance.</summary>
    bool Unlock(float value);
}
