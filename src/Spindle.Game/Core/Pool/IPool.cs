namespace Spindle.Game.Core.Pool;

/// <summary>Hands out members and takes them back, so they are made once and reused.</summary>
public interface IPool<T>
{
    void Prewarm(int num);

    T Request(bool active = true);

    void Return(T member);
}
