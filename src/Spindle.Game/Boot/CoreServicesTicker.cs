using Spindle.Game.Advertising;
using Spindle.Game.Core.GameUtilities.Clock;
using Spindle.Host.Hosting;

namespace Spindle.Game.Boot;

/// <summary>
/// Steps the game's plain-object services each frame, before components update: the main-thread
/// dispatcher (SDK callbacks that came due) and the server clock's retries.
/// </summary>
public sealed class CoreServicesTicker : IFrameSystem
{
    public static CoreServicesTicker Install(GameHost host)
    {
        var ticker = host.GetSystem<CoreServicesTicker>();
        if (ticker is null)
        {
            ticker = new CoreServicesTicker();
            host.AddSystem(FramePhase.EarlyUpdate, ticker);
        }
        MainThreadDispatcher.Initialization();
        return ticker;
    }

    public void Tick(FramePhase phase)
    {
        MainThreadDispatcher.Instance?.Update();
        Clock.Server?.Update();
    }
}
