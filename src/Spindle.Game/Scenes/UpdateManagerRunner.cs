using Spindle.Game.GamePlay.Graphics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Scenes;

namespace Spindle.Game.Scenes;

/// <summary>Gives the game-play scene its own job runner and steps it once per frame.</summary>
public sealed class UpdateManagerRunner : Component
{
    private UpdateManager? runner;

    protected override void Awake()
    {
        runner = UpdateManager.Reset();
        // As many of each board job as a full pick-up row and its revive slots keep going at once, so
        // play takes them from the pools.
        const int bags = 2 * PickUpManager.MAX_SLOT;
        runner.Prewarm<PutInBagAnimation>(bags * BagGraphic.SKEWER_COUNT);
        runner.Prewarm<PickUpAnimation>(bags);
        runner.Prewarm<CollectAnimation>(bags);
        runner.Prewarm<UnlockAnimation>(bags);
        runner.Prewarm<PingPongAnimation>(bags);
        runner.Prewarm<PipelinePopAnimation>(bags);
        runner.Prewarm<SetReviveAnimation>(PickUpManager.MAX_SLOT);
        runner.Prewarm<MixUpAnimation>(bags);
        runner.Prewarm<LoseAnimation>(2);
        runner.Prewarm<BoosterThreadRollAnimation>(2);
    }

    protected override void Update() => runner?.Update();
}
