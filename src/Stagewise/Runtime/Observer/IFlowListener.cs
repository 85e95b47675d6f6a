namespace Stagewise.Observer;

/// <summary>A scene component that hears an element type's flow events, registered on its callback object.</summary>
public interface IFlowListener
{
    void OnActive();

    void OnActiveWithData(object? data);

    void OnRelease(bool isReleaseImmediately);

    void OnKeyBack();

    void OnReFocus();
}
