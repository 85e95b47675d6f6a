namespace Spindle.Game.Core.Pool;

/// <summary>Makes a new member when a pool has none idle.</summary>
public interface IFactory<T>
{
    T Create();
}
