using System.Numerics;

namespace Spindle.Game.GamePlay.Logic;

/// <summary>Sound requests of the board.</summary>
public interface ILogicAudio
{
    void PlayAudio(Vector3 position, AudioType type);

    public enum AudioType
    {
        Sort = 0,
    }
}
