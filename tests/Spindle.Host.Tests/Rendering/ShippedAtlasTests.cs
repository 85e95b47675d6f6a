/*
 * Loads real atlases by key, looks up one known sprite in each, and requires a log without
 * warnings or errors.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Rendering;

namespace Spindle.Host.Tests.Rendering;

public class ShippedAtlasTests
{
    [Theory]
    [InlineData("Art/wool", "wool_38")]
    [InlineData("Art/board", "wall_superhard_16")]
    [InlineData("Art/fx", "hand")]
    [InlineData("Art/ui", "button_green")]
    [InlineData("Art/loading", "loading_background")]
    public void EveryShippedAtlasLoadsWithoutComplaint(string key, string sprite)
    {
        GameHost.Create();
        // Forces a real load, since an atlas served from the cache would have no complaints left
        // to log.
        SpriteAtlas.ClearCache();
        Graphics.Backend = new NullRenderBackend();
        using var log = Log.Capture();
        var atlas = SpriteAtlas.Load(key);
        Assert.NotNull(atlas);
        Assert.NotNull(atlas.GetSprite(sprite));
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }
}
