using Spindle.Host.Diagnostics;
using Spindle.Host.Routines;

namespace Spindle.Game.Purchasing.Store;

/// <summary>
/// Answers the store's question from a script, one frame after it is asked, as a player would: the
/// queued answers in order, then <see cref="Otherwise"/>. For headless runs and tests.
/// </summary>
public sealed class ScriptedPurchaseDialog : IPurchaseDialog
{
    private readonly Queue<bool> answers = new();

    public ScriptedPurchaseDialog(bool otherwise = false)
    {
        Otherwise = otherwise;
    }

    /// <summary>The answer once the queue is empty.</summary>
    public bool Otherwise { get; set; }

    /// <summary>Products asked about, in order.</summary>
    public List<string> Asked { get; } = new();

    public ScriptedPurchaseDialog Then(bool buy)
    {
        answers.Enqueue(buy);
        return this;
    }

    public void Ask(StoreProduct product, string price, Action<bool> answer)
    {
        Asked.Add(product.id);
        var buy = answers.Count > 0 ? answers.Dequeue() : Otherwise;
        Log.Info("Local test store: " + product.id + " at " + price + " is answered " + (buy ? "Buy" : "Cancel") + " by script.");
        AnswerNextFrame(answer, buy).Forget();
    }

    private static async HostTask AnswerNextFrame(Action<bool> answer, bool buy)
    {
        await HostTask.NextFrame();
        answer(buy);
    }
}
