/*
 * Checks which handle BattlePassSettings gives out and what the battle pass attributes store.
 * Handle falls back to the authored handleSO until a handle is assigned, and an asset of the wrong
 * type gives null instead of an exception.
 */
using Spindle.Game.LiveOps.BattlePass;
using Spindle.Game.LiveOps.Core;
using Spindle.Host.Assets;

namespace Spindle.Game.Tests.LiveOps;

public sealed class BattlePassSettingsTests
{
    /// <summary>
    /// A valid DataAsset that can be put in handleSO but is not a battle pass handle.
    /// </summary>
    private sealed class NotAHandle : DataAsset
    {
    }

    [Fact]
    public void The_handle_comes_from_the_authored_asset_until_one_is_set_and_is_empty_for_an_asset_that_is_no_handle()
    {
        var authored = DataAsset.Create<BattlePassHandle>();
        var settings = DataAsset.Create<BattlePassSettings>();
        settings.handleSO = authored;
        Assert.Same(authored, settings.Handle);
        var other = DataAsset.Create<BattlePassHandle>();
        settings.Handle = other;
        Assert.Same(other, settings.Handle);

        // Needs fresh settings, because the first instance already holds an assigned handle that
        // would hide the authored asset.
        var wrong = DataAsset.Create<BattlePassSettings>();
        wrong.handleSO = DataAsset.Create<NotAHandle>();
        Assert.Null(wrong.Handle);
    }

    [Fact]
    public void The_link_attribute_defaults_to_every_kind_without_padding()
    {
        var plain = new LinkedIDAttribute("tier");
        // Comparing tuples checks the three values in one assertion.
        Assert.Equal(("tier", LinkedType.All, false), (plain.id, plain.linkedType, plain.padIndex));
        var child = new LinkedIDAttribute("tier", LinkedType.Child, true);
        Assert.Equal((LinkedType.Child, true), (child.linkedType, child.padIndex));
        Assert.Equal(typeof(IBattlePassHandle), new LiveOpsInterfaceAttribute(typeof(IBattlePassHandle)).HandleType);
    }
}
