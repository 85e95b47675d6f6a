namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A cell graphic that wobbles while the thread roll is armed.</summary>
public interface ILurchTransform
{
    float LurchDirection { get; set; }

    void SetLurch(bool enable);

    void SetLurch(float rotation, float unlockValue);

    void ClosingLurch(float value);
}
