using Spindle.Host.Assets;

namespace Spindle.Game.Data;

/// <summary>Base of the record assets; a record counts as present once it has been verified this run.</summary>
public abstract class UserData : DataAsset
{
    protected bool isInitialization;

    public bool IsExits() => isInitialization;

    protected override void OnEnable()
    {
        // Record assets stay loaded for the whole run; there is nothing to unload here.
        isInitialization = false;
    }
}
