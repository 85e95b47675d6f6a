using Spindle.Game.LiveOps.Core;
using Spindle.Host.Assets;
using Stagewise.Components;

namespace Spindle.Game.LiveOps.BattlePass;

/// <summary>What a battle pass will do; a hook for a later feature, with no operations yet.</summary>
public interface IBattlePassHandle
{
}

/// <summary>The authored handle asset of the battle pass; empty for now.</summary>
public sealed class BattlePassHandle : DataAsset, IBattlePassHandle
{
}

/// <summary>The battle pass's settings: its handle, taken from the authored asset until one is set at run time.</summary>
public sealed class BattlePassSettings : LiveOpsSetting
{
    [LiveOpsInterface(typeof(IBattlePassHandle))]
    public DataAsset? handleSO;

    public IBattlePassHandle? runtimeHandle;

    public IBattlePassHandle? Handle
    {
        get => runtimeHandle ??= handleSO as IBattlePassHandle;
        set => runtimeHandle = value;
    }
}

/// <summary>The battle pass's screen; it has no behaviour of its own yet.</summary>
public sealed class BattlePassView : StagewiseUICanvas
{
}
