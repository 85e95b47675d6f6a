/*
 * Passes the steps of a purchase from the code that runs it to whoever subscribed. Handlers are
 * kept in GameState.Current, not in this class, so they belong to the current state. The Raise
 * methods call them synchronously on the caller's thread and log any exception instead of letting
 * it reach the purchase flow.
 */
using Spindle.Game.Core.RunState;
using Spindle.Host.Diagnostics;

namespace Spindle.Game.Purchasing;

/// <summary>The purchase controller's events, heard by the economy.</summary>
public static class IAPCallback
{
    public delegate void OnRewardHandler(IAPTransaction transaction);

    /// <summary>
    /// These properties forward to GameState.Current on each access, so subscribing and raising
    /// must happen under the same state to meet.
    /// </summary>
    private static Action? onStartInitializationTransaction { get => GameState.Current.OnStartTransaction; set => GameState.Current.OnStartTransaction = value; }
    private static Action? onEndInitializationTransaction { get => GameState.Current.OnEndTransaction; set => GameState.Current.OnEndTransaction = value; }
    private static Action? onHandlingTransaction { get => GameState.Current.OnHandlingTransaction; set => GameState.Current.OnHandlingTransaction = value; }
    private static OnRewardHandler? onReward { get => GameState.Current.OnReward; set => GameState.Current.OnReward = value; }

    /// <summary>A purchase request was accepted.</summary>
    public static event Action OnStartInitializationTransaction
    {
        add => onStartInitializationTransaction += value;
        remove => onStartInitializationTransaction -= value;
    }

    /// <summary>A purchase attempt stopped waiting.</summary>
    public static event Action OnEndInitializationTransaction
    {
        add => onEndInitializationTransaction += value;
        remove => onEndInitializationTransaction -= value;
    }

    /// <summary>The store was asked to buy.</summary>
    public static event Action OnHandlingTransaction
    {
        add => onHandlingTransaction += value;
        remove => onHandlingTransaction -= value;
    }

    /// <summary>A paid product is to be granted; the handler releases the transaction once it has.</summary>
    public static event OnRewardHandler OnReward
    {
        add => onReward += value;
        remove => onReward -= value;
    }

    /// <summary>
    /// Worth checking before a grant, because RaiseReward without a handler does nothing and
    /// reports nothing.
    /// </summary>
    public static bool HasRewardHandler => onReward is not null;

    internal static void RaiseStart() => Raise(onStartInitializationTransaction);

    internal static void RaiseEnd() => Raise(onEndInitializationTransaction);

    internal static void RaiseHandling() => Raise(onHandlingTransaction);

    /// <summary>
    /// Returns nothing, so the caller cannot tell from this call whether the grant succeeded; a
    /// handler's exception shows only in the log.
    /// </summary>
    internal static void RaiseReward(IAPTransaction transaction)
    {
        try
        {
            onReward?.Invoke(transaction);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void Raise(Action? handlers)
    {
        try
        {
            // Handlers run in the order they were added, and an exception ends the call there: the
            // ones after it are not run for this event.
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
