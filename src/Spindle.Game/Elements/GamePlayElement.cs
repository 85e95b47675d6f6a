using Stagewise.Elements;
using Stagewise.Loading;

namespace Spindle.Game.Elements;

/// <summary>Level play: a scene element opened with the progress loading screen it completes when ready.</summary>
public sealed class GamePlayElement : StagewiseElement
{
    public sealed class ActiveData
    {
        /// <summary>The progress screen the level completes and hides once it is ready.</summary>
        public ProgressLoading? loading;
    }
}
