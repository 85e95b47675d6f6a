using Stagewise.Elements;
using Stagewise.Internal;

namespace Stagewise.Observer;

/// <summary>One shared callback object per element type, made on first request and kept until released.</summary>
public static class FlowObservable
{
    private static Dictionary<Type, ElementCallbackEvent> callbackEvents => FlowState.Current.CallbackEvents;

    public static ElementCallbackEvent Event<T>() where T : StagewiseElement => Event(typeof(T));

    public static ElementCallbackEvent Event(Type type)
    {
        if (!callbackEvents.TryGetValue(type, out var callbacks))
        {
            callbacks = UIFlowElement.IsUIElement(type) ? new UIElementCallbackEvent() : new ElementCallbackEvent();
            callbackEvents.Add(type, callbacks);
        }
        return callbacks;
    }

    public static UIElementCallbackEvent UIEvent<T>() where T : UIFlowElement => UIEvent(typeof(T));

    /// <summary>Asking for a plain element type is a caller error and fails the cast.</summary>
    public static UIElementCallbackEvent UIEvent(Type type) => (UIElementCallbackEvent)Event(type);

    public static bool ReleaseEvent<T>() where T : StagewiseElement => ReleaseEvent(typeof(T));

    /// <summary>Drops the type's object with all its subscribers; the next request makes a fresh one.</summary>
    public static bool ReleaseEvent(Type type) => callbackEvents.Remove(type);
}
