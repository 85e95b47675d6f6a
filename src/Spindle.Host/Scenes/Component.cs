using System.Collections;
using Spindle.Host.Routines;

namespace Spindle.Host.Scenes;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>. Hooks, in the order the host calls them:
/// <see cref="Awake"/> (once, when the object is first active), <see cref="OnEnable"/>, <see cref="Start"/>
/// (once, before the first Update), <see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>; focus and pause hooks whenever the application's state changes.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal GameObject? owner;
    internal bool awakened;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal bool destroyQueued;
    internal bool startQueued;
    internal bool inUpdateList;
    internal bool inLateList;
    internal bool lifetimeWatched;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Name => owner?.Name ?? GetType().Name;

    /// <summary>False once destroyed (or never attached): the engine's "null" test.</summary>
    public bool IsAlive => owner is not null && !destroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            owner?.World?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy of a loaded scene.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner is not null && owner.ActiveInHierarchy && owner.IsLive;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>
    /// Called on the copy after <see cref="GameObject.Instantiate(GameObject, Transform?)"/> copied the fields,
    /// with the original; a component holding mutable state of its own deep-copies it here.
    /// </summary>
    protected internal virtual void OnCloned(Component source)
    {
    }

    /// <summary>Runs <paramref name="routine"/> now up to its first yield, then once per frame; null when the object is inactive.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    public void StopCoroutine(Routine? routine) => RoutineScheduler.Stop(this, routine);

    public void StopCoroutine(IEnumerator? routine) => RoutineScheduler.Stop(this, routine);

    public void StopAllCoroutines() => RoutineScheduler.StopAll(this);

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner?.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        owner?.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
