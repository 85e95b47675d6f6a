using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Scenes;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>The templates of every board graphic; cells ask it for fresh copies by class.</summary>
public class GridGraphicContainer : DataAsset
{
    // Shared by every container: a class's selector is found once.
    private static readonly Dictionary<Type, Func<GridGraphicContainer, GridGraphic?>> _factoryCache = new();

    public WallGraphic? wallGraphic;
    public BagGraphic? bagGraphic;
    public PipelineRootGraphic? pipelineRootGraphic;
    public PipelinePickupGraphic? pipelinePickupGraphic;
    public LinkedGraphic? linkedGraphic;
    public FreezeGraphic? freezeGraphic;
    public KeyGraphic? keyGraphic;
    public KeyLockGraphic? keyLockGraphic;
    public ChainLockGraphic? chainLockGraphic;
    public CurtainGraphic? curtainGraphic;
    public LatchGraphic? latchGraphic;

    /// <summary>
    /// A new copy of the template for <typeparamref name="T"/>, outside every parent. A class with no
    /// template field throws; a template left empty is logged and gives none.
    /// </summary>
    public T? GetGraphic<T>() where T : GridGraphic
    {
        if (!_factoryCache.TryGetValue(typeof(T), out var selector))
        {
            selector = Select(typeof(T)) ?? throw new InvalidOperationException("Graphic not found: " + typeof(T).Name);
            _factoryCache[typeof(T)] = selector;
        }
        var template = selector(this);
        if (template is null || !template.IsAlive)
        {
            Log.Error($"Graphic template of {typeof(T).Name} is missing in {Name}.");
            return null;
        }
        return (T)GameObject.Instantiate((Component)template);
    }

    // Exact classes: a chain lock gets the chain template although it derives from the key lock.
    private static Func<GridGraphicContainer, GridGraphic?>? Select(Type type)
    {
        if (type == typeof(WallGraphic))
            return static c => c.wallGraphic;
        if (type == typeof(BagGraphic))
            return static c => c.bagGraphic;
        if (type == typeof(PipelineRootGraphic))
            return static c => c.pipelineRootGraphic;
        if (type == typeof(PipelinePickupGraphic))
            return static c => c.pipelinePickupGraphic;
        if (type == typeof(LinkedGraphic))
            return static c => c.linkedGraphic;
        if (type == typeof(FreezeGraphic))
            return static c => c.freezeGraphic;
        if (type == typeof(KeyGraphic))
            return static c => c.keyGraphic;
        if (type == typeof(KeyLockGraphic))
            return static c => c.keyLockGraphic;
        if (type == typeof(ChainLockGraphic))
            return static c => c.chainLockGraphic;
        if (type == typeof(CurtainGraphic))
            return static c => c.curtainGraphic;
        if (type == typeof(LatchGraphic))
            return static c => c.latchGraphic;
        return null;
    }
}
