namespace Spindle.Game.UI.Toast;

/// <summary>The sound a toast comes with.</summary>
public enum AudioType
{
    None = 0,
    NotEnough = 1,
}
