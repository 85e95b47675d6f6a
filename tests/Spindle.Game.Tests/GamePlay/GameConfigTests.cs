/*
 * Checks that the static game config is read once and then remembered, a failed read included,
 * until Unload clears it. The tests share that static state and the resource entry, so they clear
 * both around their checks.
 */
using System.Numerics;
using Spindle.Game.Data;
using Spindle.Host.Assets;

namespace Spindle.Game.Tests.GamePlay;

public class GameConfigTests
{
    [Fact]
    public void The_authored_config_loads_once_with_times_and_curves()
    {
        Resources.Unregister(GameConfig.RESOURCE_PATH);
        GameConfig.Unload();
        var config = GameConfig.CONFIG;
        Assert.NotNull(config);
        Assert.Same(config, GameConfig.CONFIG);
        Assert.True(config!.collectTime > 0f && config.pingPong.time > 0f && config.timeLoseAnimation > 0f);
        Assert.True(config.putInBag.timeCollect > 0f && config.unlockAnimationTime > 0f);
        Assert.Equal(new Vector3(0f, 0f, 0.338f), config.pickUp.targetPosition);
        Assert.Equal(1f, config.pingPong.curve!.Evaluate(0f), 3);
        Assert.Equal(1f, config.pingPong.curve.Evaluate(1f), 3);
        Assert.NotNull(config.pickUp.moveCurve);
        Assert.NotNull(config.scaleXLoseCurve);
        GameConfig.Unload();
    }

    [Fact]
    public void A_missing_config_stays_missing_without_a_second_load()
    {
        var registered = new GameConfig();
        GameConfig.Unload();
        Resources.Register(GameConfig.RESOURCE_PATH, "not a config");
        Assert.Null(GameConfig.CONFIG);
        // A valid config is registered now, but the failed load was already remembered, so CONFIG
        // stays null until the next Unload while Current still hands out a config with defaults.
        Resources.Register(GameConfig.RESOURCE_PATH, registered);
        Assert.Null(GameConfig.CONFIG);
        Assert.Equal(0.667f, GameConfig.Current.linkAnimationTime);
        Resources.Unregister(GameConfig.RESOURCE_PATH);
        GameConfig.Unload();
    }
}
