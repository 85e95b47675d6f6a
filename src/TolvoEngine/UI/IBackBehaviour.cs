namespace TolvoEngine.UI;

/// <summary>Something the back key can close: its layer orders it, and it may stop the key there.</summary>
public interface IBackBehaviour
{
    void OnBack();

    int GetIndex();

    bool BlockHere();
}
