namespace Spindle.Host.Assets;

/// <summary>
/// An authored data object (configuration, event channel, shared variable). Loaded from JSON by the
/// catalogue or made in code; <see cref="OnEnable"/> runs once it is loaded or created.
/// </summary>
public abstract class DataAsset
{
    private bool enabled;

    /// <summary>The asset's name, as authored; event channels log with it.</summary>
    public string Name { get; set; } = string.Empty;

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs the enable hook once; the catalogue calls it after loading.</summary>
    public void Enable()
    {
        if (enabled)
            return;
        enabled = true;
        OnEnable();
    }

    public void Disable()
    {
        if (!enabled)
            return;
        enabled = false;
        OnDisable();
    }

    /// <summary>Creates an asset in code, named and enabled, as one loaded from a file would be.</summary>
    public static T Create<T>(string name = "") where T : DataAsset, new()
    {
        var asset = new T { Name = name.Length > 0 ? name : typeof(T).Name };
        asset.Enable();
        return asset;
    }
}
