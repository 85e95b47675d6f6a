using Spindle.Game.Data;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Logic;
using Spindle.Host.Timing;
using Spindle.Game.Testing;

namespace Spindle.LevelForge.Checking;

/// <summary>
/// Lets the engine's own auto play finish a level, as the level owner runs it: five times the speed, a pick
/// attempt every third frame, and after a loss a revive or a forced mix-up.
/// </summary>
public static class AutoPlayer
{
    public const float FRAME = 1f / 60f;
    public const float SPEED = 5f;
    public const int MAX_FRAMES = 60 * 60 * 10;

    public readonly record struct Outcome(bool Won, int Losses, int Frames);

    public static Outcome Play(LevelData level, int slots, int seed = HeadlessGame.DEFAULT_SEED)
    {
        var multiplier = GameConfig.TIME_SCALE_MUL;
        GameConfig.TIME_SCALE_MUL = SPEED;
        try
        {
            var game = new HeadlessGame(level, slots, seed) { ContinueAfterLoss = true };
            var logic = game.Logic;
            UpdateManager.AddOnUpdate(() =>
            {
                if (Time.FrameCount % 3 == 0)
                    logic.AutoPickUpUpdate();
            });
            while (game.Won is null && game.Frames < MAX_FRAMES)
                game.Frame(FRAME);
            return new Outcome(game.Won == true, game.Losses, game.Frames);
        }
        finally
        {
            GameConfig.TIME_SCALE_MUL = multiplier;
            HeadlessGame.ReleaseShared();
        }
    }
}
