using Spindle.Game.Core.RunState;
using Spindle.Host.Scenes;

namespace Spindle.Game.Boot;

/// <summary>The game manager's flag that the game counts as started (the main menu has appeared once); banners wait for it.</summary>
public sealed class GameManager : Component
{
    public static bool IsStartGame { get => GameState.Current.IsStartGame; set => GameState.Current.IsStartGame = value; }
}
