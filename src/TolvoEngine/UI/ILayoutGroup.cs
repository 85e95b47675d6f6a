namespace TolvoEngine.UI;

/// <summary>A layout that places its children when asked.</summary>
public interface ILayoutGroup
{
    void Reposition();
}
