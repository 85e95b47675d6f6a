namespace Spindle.Game.GamePlay.Grid;

/// <summary>Takes back an effect whose particles have stopped.</summary>
public interface IEffectReturnToPool
{
    void ReturnToPool(GameEffect effect);
}
