using Spindle.Host.Scenes;

namespace Spindle.Game.Boot.Loading;

/// <summary>One step of the loading screen: it starts, reports its progress, says when the first screen may load and when it is done.</summary>
public abstract class GameDataLoader : Component
{
    public abstract void StartLoading();

    /// <summary>0 to 1.</summary>
    public abstract float GetProgress();

    /// <summary>The first screen may start loading.</summary>
    public abstract bool CanLoadScene();

    public abstract bool IsDone();
}
