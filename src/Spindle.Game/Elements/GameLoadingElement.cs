using Stagewise.Elements;

namespace Spindle.Game.Elements;

/// <summary>The loading screen shown from the boot scene until the first screen is ready.</summary>
public sealed class GameLoadingElement : StagewiseElement;
