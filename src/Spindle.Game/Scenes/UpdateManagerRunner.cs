using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes;

/// <summary>Gives the game-play scene its own job runner and steps it once per frame.</summary>
public sealed class UpdateManagerRunner : Component
{
    private UpdateManager? runner;

    protected override void Awake() => runner = UpdateManager.Reset();

    protected override void Update() => runner?.Update();
}
