using Spindle.Host.Scenes;

namespace Spindle.Game.Core.Pool;

/// <summary>
/// A pool of scene components whose idle members wait inactive under one root object, named after
/// the pool and created on first need.
/// </summary>
public abstract class ComponentPoolSO<T> : PoolSO<T> where T : Component
{
    private Transform? parent;
    private Transform? poolRoot;

    protected Transform PoolRoot
    {
        get
        {
            if (poolRoot is null || !poolRoot.IsAlive)
            {
                poolRoot = new GameObject(Name).Transform;
                if (parent is not null && parent.IsAlive)
                    poolRoot.SetParent(parent, false);
            }
            return poolRoot;
        }
    }

    /// <summary>Moves the pool's root (and every idle member) under <paramref name="t"/>.</summary>
    public void SetParent(Transform t)
    {
        parent = t;
        PoolRoot.SetParent(t, false);
    }

    protected override T Create()
    {
        var member = base.Create();
        member.Transform.SetParent(PoolRoot, false);
        member.GameObject.SetActive(false);
        return member;
    }

    public override T Request(bool active = true)
    {
        var member = base.Request(active);
        member.GameObject.SetActive(active);
        return member;
    }

    public override void Return(T member)
    {
        member.Transform.SetParent(PoolRoot, false);
        member.GameObject.SetActive(false);
        base.Return(member);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (poolRoot is not null && poolRoot.IsAlive)
            GameObject.Destroy(poolRoot.GameObject);
        poolRoot = null;
    }
}
