using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Host.Scenes;

namespace Spindle.Game.UI.Reward;

/// <summary>
/// A widget that shows one of the wallet's balances: while enabled it follows the wallet's changes and
/// hands the wallet the keys that move it later, when a reward's icons arrive.
/// </summary>
public abstract class UIPlayerResourceInformation : Component
{
    public PlayerData? playerData;

    private PlayerResources? wallet;
    private ResourcesDataChange? onChange;
    private GetUpdateKey? onUpdateKey;

    public abstract ResourcesType resourcesType { get; }

    public abstract void OnUpdateDisplayResources(ResourcesType type, double newValue);

    public abstract UIUpdateKey GetUIUpdateKey(ResourcesType type, double lastValue, double currentValue);

    public abstract void UpdateData(double value);

    protected override void OnEnable()
    {
        if (playerData?.data?.resources is not { } resources)
            return;
        wallet = resources;
        resources.OnResourcesDataChange += onChange ??= OnUpdateDisplayResources;
        resources.GetResourcesUpdateKey += onUpdateKey ??= GetUIUpdateKey;
        if (resources.GetValue(resourcesType, out var value))
            UpdateData(value);
    }

    protected override void OnDisable()
    {
        if (wallet is not { } resources)
            return;
        wallet = null;
        if (onChange is not null)
            resources.OnResourcesDataChange -= onChange;
        if (onUpdateKey is not null)
            resources.GetResourcesUpdateKey -= onUpdateKey;
    }
}
