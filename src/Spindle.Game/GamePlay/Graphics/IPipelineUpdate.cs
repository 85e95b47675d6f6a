using Spindle.Game.GamePlay.Logic;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A pipe graphic (exit or body) that pushes the next bag out.</summary>
public interface IPipelineUpdate
{
    void Play(int nextId, WoolEffect nextEffect);

    void Execute(float value);

    bool CanPlayAnimation();
}
