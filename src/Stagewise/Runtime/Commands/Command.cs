using System.Globalization;
using Stagewise.Elements;
using Stagewise.Internal;

namespace Stagewise.Commands;

/// <summary>
/// One queued piece of flow work about one element type. The runtime calls <see cref="PreUpdate"/>
/// when it dequeues the command, <see cref="Update"/> each later frame until the command marks itself
/// released, then the finish hook <see cref="OnRelease"/> in that same frame.
/// </summary>
public abstract class Command
{
    protected bool isRelease;

    protected Command(Type elementType)
    {
        this.elementType = elementType;
    }

    public Type elementType { get; }

    /// <summary>The command has finished its work.</summary>
    public bool IsRelease => isRelease;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "name: {0} - isRelease: {1}", elementType.FullName, isRelease);

    /// <summary>The finish hook; runs once the runtime sees the command released.</summary>
    public virtual void OnRelease()
    {
    }

    public abstract void PreUpdate();

    public abstract void Update();

    public abstract string GetFullInfo();

    /// <summary>Queues the command; it may be built before the runtime exists and waits in the queue.</summary>
    public void Build() => StagewiseRuntimeController.AddCommand(this);

    public void Release() => isRelease = true;

    public string GetInfo() => GetType().Name + ":  " + elementType.Namespace + ".<b>" + elementType.Name + "</b>";

    /// <summary>The included definition of the command's type; logs and gives none when there is none.</summary>
    protected StagewiseElement? FindDefinition()
    {
        var element = StagewiseRuntimeController.GetElements()?.GetElement(elementType);
        if (element is null)
            ErrorHandle.LogError("Element type " + elementType.Name + " not exists");
        return element;
    }

    protected static string Field(string name, object? value) => string.Format(CultureInfo.InvariantCulture, "<b><size=11>{0}:</size></b> {1}\n", name, value);

    protected static string Describe(Delegate? callback) => callback is null ? "None" : callback.Target + "." + callback.Method.Name;

    /// <summary>
    /// Runs a caller's completion callback. A failing one is logged and does not stop the command
    /// from finishing, so the queue (and the input shield) cannot stall on it.
    /// </summary>
    protected void InvokeCompleted<TCallback, TArg>(TCallback? callback, TArg arg, Action<TCallback, TArg> invoke)
        where TCallback : Delegate
    {
        if (callback is null)
            return;
        try
        {
            invoke(callback, arg);
        }
        catch (Exception e)
        {
            ErrorHandle.LogException(e, string.Format(CultureInfo.InvariantCulture, ErrorHandle.LOG_FORMAT, "Completion callback failed: " + elementType.Name));
        }
    }
}
