namespace Spindle.Game.GamePlay.Logic;

/// <summary>The combo banner.</summary>
public interface ICombo
{
    void PlayCombo(int count);
}
