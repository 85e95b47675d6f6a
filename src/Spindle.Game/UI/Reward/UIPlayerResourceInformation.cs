using Spindle.Game.Data;
using Spindle.Game.Data.Item;
using Spindle.Host.Scenes;
using Spindle.Host.Tweening;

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

    /// <summary>
    /// The key this display hands the wallet: given the counting time (a boxed float), it tweens from
    /// <paramref name="last"/> to <paramref name="current"/> under the tween id <paramref name="id"/>, each step
    /// shown by <paramref name="step"/>; given anything else it shows <paramref name="current"/> at once.
    /// </summary>
    protected UIUpdateKey CountUpKey(double last, double current, object id, Action<double> step) => new CountUp(this, last, current, id, step).Run;

    private sealed class CountUp
    {
        private readonly UIPlayerResourceInformation owner;
        private readonly double current;
        private readonly object id;
        private readonly Action<double> step;
        private double last;
        private float t;

        public CountUp(UIPlayerResourceInformation owner, double last, double current, object id, Action<double> step)
        {
            this.owner = owner;
            this.last = last;
            this.current = current;
            this.id = id;
            this.step = step;
        }

        public void Run(object data)
        {
            if (!owner.IsAlive)
                return;
            if (data is not float duration)
            {
                owner.UpdateData(current);
                return;
            }
            t = 0f;
            Tweens.To(() => t, Step, 1f, duration).SetId(id);
        }

        private void Step(float value)
        {
            t = value;
            last += (current - last) * value;
            step(last);
        }
    }
}
