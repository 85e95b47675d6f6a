using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Core.Pool;

/// <summary>
/// A pool kept as a data asset: idle members wait on a stack (last returned, first handed out) and
/// the factory makes one when the stack is empty. Disabling the asset forgets every idle member.
/// </summary>
public abstract class PoolSO<T> : DataAsset, IPool<T>
{
    protected Stack<T> Available { get; } = new();

    public bool HasBeenPrewarm { get; protected set; }

    public abstract IFactory<T>? Factory { get; set; }

    /// <summary>Number of idle members.</summary>
    public int AvailableCount => Available.Count;

    protected virtual T Create()
    {
        var factory = Factory ?? throw new InvalidOperationException($"Pool {Name} has no factory.");
        return factory.Create();
    }

    public virtual void Prewarm(int quantity)
    {
        if (HasBeenPrewarm)
        {
            Log.Warning("Pool " + Name + " has already been prewarm.");
            return;
        }
        for (var i = 0; i < quantity; i++)
            Available.Push(Create());
        HasBeenPrewarm = true;
    }

    public virtual T Request(bool active = true) => Available.Count > 0 ? Available.Pop() : Create();

    public virtual List<T>? Request(int quantity)
    {
        if (quantity < 1)
        {
            Log.Warning("Quantity cannot be less than 1");
            return null;
        }
        var members = new List<T>(quantity);
        for (var i = 0; i < quantity; i++)
            members.Add(Request(true));
        return members;
    }

    public virtual void Return(T member) => Available.Push(member);

    public virtual void Return(IEnumerable<T> members)
    {
        foreach (var member in members)
            Return(member);
    }

    protected override void OnDisable() => ClearPool();

    public virtual void ClearPool()
    {
        Available.Clear();
        HasBeenPrewarm = false;
    }
}
