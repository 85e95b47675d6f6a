/*
 * Contract for a data record: Initialization takes the loaded value or null, VerifyData then
 * checks it, and Value hands it out.
 */
namespace Spindle.Game.Data;

public interface IGameData<T>
{
    void Initialization(T? value);

    void VerifyData();

    T Value();
}
