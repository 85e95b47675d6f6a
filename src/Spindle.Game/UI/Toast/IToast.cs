/*
 * Lets callers raise a text toast without depending on the static manager.
 */
namespace Spindle.Game.UI.Toast;

public interface IToast
{
    void Dynamic(string message);
}
