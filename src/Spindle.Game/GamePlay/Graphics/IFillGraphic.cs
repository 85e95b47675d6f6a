using System.Numerics;

namespace Spindle.Game.GamePlay.Graphics;

/// <summary>A bag receiving items flown in from the conveyors.</summary>
public interface IFillGraphic
{
    /// <summary>Starts the item at place <paramref name="index"/> from a world position; the flight's duration.</summary>
    float SetUp(int index, Vector3 startPosition, Vector3 scale);

    void Fill(int index, float percent);

    void PlaySort();
}
