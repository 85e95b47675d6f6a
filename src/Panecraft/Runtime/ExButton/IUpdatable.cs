namespace Panecraft;

/// <summary>Something the shared updater runs once per run while registered.</summary>
public interface IUpdatable
{
    /// <summary>How many enabled users registered it; it leaves the updater when the last one goes.</summary>
    int RegisterCount { get; set; }

    void Update();
}
