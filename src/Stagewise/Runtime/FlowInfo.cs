/*
 * Answers questions about the UI stack kept by UIElementsRuntimeManager and offers two coroutines
 * that wait for it to reach a given state. Nothing here changes the stack, and each call reads it
 * afresh, so an answer holds only until the next push or removal.
 */
using System.Collections;
using System.Numerics;
using Stagewise.Components;
using Stagewise.Elements;

namespace Stagewise;

/// <summary>Read-only views of the UI element stack.</summary>
public static class FlowInfo
{
    public static int CurrentCanvasCount() => UIElementsRuntimeManager.Count;

    public static UIFlowElement? TopElement() => UIElementsRuntimeManager.TopEntry();

    public static bool IsTopCanvas<T>() where T : UIFlowElement => TopElement()?.elementType == typeof(T);

    /// <summary>From the top down, the screen canvas of the first open element of exactly <typeparamref name="T"/>.</summary>
    public static StagewiseUICanvas? GetCanvas<T>() where T : UIFlowElement
    {
        var stack = UIElementsRuntimeManager.Elements;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            // The search stops at the topmost entry of the type, so null can mean no entry, no
            // live instance or no canvas component on it.
            if (stack[i].elementType == typeof(T))
                return stack[i].runtimeInstance?.GetComponent<StagewiseUICanvas>();
        }
        return null;
    }

    public static Vector2 CanvasReferenceResolution() => StagewiseRuntimeController.Manager()?.referenceResolution ?? new Vector2(1080f, 2280f);

    public static IEnumerator IEWaitingTargetTotalCanvas(int totalCanvas, int delayFrame)
    {
        // With delayFrame 3 the count is compared once, then again after three frames; a count
        // that already matches ends the wait without yielding.
        while (CurrentCanvasCount() != totalCanvas)
        {
            for (var i = 0; i < delayFrame; i++)
                yield return null;
        }
    }

    public static IEnumerator IEWaitingTopCanvasIs<T>(int delayFrame) where T : UIFlowElement
    {
        while (!IsTopCanvas<T>())
        {
            for (var i = 0; i < delayFrame; i++)
                yield return null;
        }
    }
}
