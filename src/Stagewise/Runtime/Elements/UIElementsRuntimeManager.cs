using Stagewise.Commands;
using Stagewise.Observer;
using Stagewise.Internal;

namespace Stagewise.Elements;

/// <summary>The open UI elements as a stack: the last entry is on top, gets the back key and the highest sorting order.</summary>
public static class UIElementsRuntimeManager
{
    internal static List<UIFlowElement> elementsRuntime => FlowState.Current.UIElements;

    public static IReadOnlyList<UIFlowElement> Elements => elementsRuntime;

    public static int Count => elementsRuntime.Count;

    /// <summary>The order the next pushed element gets: 0 on an empty stack, else the top's plus the offset.</summary>
    public static int GetSortingOrder()
    {
        if (elementsRuntime.Count == 0)
            return 0;
        var offset = StagewiseRuntimeController.Manager()?.sortingOrderOffset ?? 5;
        return elementsRuntime[^1].currentSortingOrder + offset;
    }

    public static void AddUserInterfaceElement(UIFlowElement definition)
    {
        definition.currentSortingOrder = GetSortingOrder();
        elementsRuntime.Add(definition);
    }

    public static void RemoveElement(UIFlowElement definition) => elementsRuntime.Remove(definition);

    /// <summary>From the top down, the first entry of the type.</summary>
    public static UIFlowElement? GetElement(Type type)
    {
        for (var i = elementsRuntime.Count - 1; i >= 0; i--)
        {
            if (elementsRuntime[i].elementType == type)
                return elementsRuntime[i];
        }
        return null;
    }

    public static UIFlowElement? TopEntry() => elementsRuntime.Count > 0 ? elementsRuntime[^1] : null;

    public static Type? GetTopElement() => TopEntry()?.elementType;

    public static void OnKeyBack()
    {
        var top = TopEntry();
        if (top is not null)
            FlowObservable.UIEvent(top.elementType).RaiseOnKeyBack();
    }

    /// <summary>
    /// Releases every entry from the top down (each hears OnRelease(true)) and calls
    /// <paramref name="onReleaseCompleted"/> once all are done, whatever their outcome.
    /// </summary>
    public static void ReleaseAllElement(Action onReleaseCompleted)
    {
        if (elementsRuntime.Count == 0)
        {
            onReleaseCompleted();
            return;
        }
        var entries = elementsRuntime.ToArray();
        var counter = new ReleaseCount(onReleaseCompleted, entries.Length);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            var entry = entries[i];
            FlowObservable.Event(entry.elementType).RaiseOnRelease(true);
            var instance = entry.runtimeInstance;
            if (entry.releaseMode == ElementReleaseMode.NONE_RELEASE || instance is null)
            {
                instance?.SetActive(false);
                elementsRuntime.Remove(entry);
                counter.Count();
                continue;
            }
            entry.reference.ReleaseHandleTemplate(instance, new EntryRelease(entry, counter));
        }
    }

    /// <summary>Counts finished releases and calls the completion once the last one is in.</summary>
    public sealed class ReleaseCount : IReleaseCompleted
    {
        private readonly Action onCompleted;
        private readonly int totalCount;
        private int current;

        public ReleaseCount(Action onCompleted, int totalCount)
        {
            this.onCompleted = onCompleted;
            this.totalCount = totalCount;
        }

        public void UnloadCompleted(bool isSuccess) => Count();

        public void Count()
        {
            current++;
            if (current == totalCount)
                onCompleted();
        }
    }

    /// <summary>One entry's release: a success takes it off the stack and forgets its instance.</summary>
    private sealed class EntryRelease : IReleaseCompleted
    {
        private readonly UIFlowElement entry;
        private readonly ReleaseCount counter;

        public EntryRelease(UIFlowElement entry, ReleaseCount counter)
        {
            this.entry = entry;
            this.counter = counter;
        }

        public void UnloadCompleted(bool isSuccess)
        {
            if (isSuccess)
            {
                entry.runtimeInstance = null;
                elementsRuntime.Remove(entry);
            }
            counter.UnloadCompleted(isSuccess);
        }
    }
}
