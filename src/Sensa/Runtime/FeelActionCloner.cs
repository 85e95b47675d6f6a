using System.Reflection;
using Spindle.Host.Scenes;

namespace Sensa;

/// <summary>
/// Copies actions for another player: timing, eases, references, bound members and events get copies
/// of their own; objects and components an action points at are pointed at their copies when they
/// lie inside the copied tree (as the host does for component fields), and kept otherwise; the
/// run-time state of the original (its player, loops, caches an action drops in
/// <see cref="FeelBaseAction.OnCloned"/>) is not carried over.
/// </summary>
internal static class FeelActionCloner
{
    private const BindingFlags FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static FeelSelector Clone(FeelSelector selector, Func<object, object>? remap) => new()
    {
        labelAction = selector.labelAction,
        feelAction = selector.feelAction is null ? null : Clone(selector.feelAction, remap),
    };

    public static SensaAction Clone(SensaAction action, Func<object, object>? remap)
    {
        // An action that does not derive from the base keeps its own state: it is shared, not copied.
        if (action is not FeelBaseAction source)
            return action;
        var copy = source.ShallowCopy();
        for (var type = copy.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(FIELDS))
            {
                var value = field.GetValue(copy);
                if (value is null)
                    continue;
                var replaced = CopyValue(value, remap);
                if (!ReferenceEquals(replaced, value))
                    field.SetValue(copy, replaced);
            }
        }
        copy.Player = null;
        copy.IsPlaying = false;
        copy.IsForceDone = false;
        copy.CurrentLoopCount = 0;
        copy.OnCloned();
        return copy;
    }

    private static object CopyValue(object value, Func<object, object>? remap) => value switch
    {
        SensaTiming timing => timing.Clone(),
        EaseData ease => ease.Clone(),
        ObjectReference reference => CopyReference(reference, remap),
        ReflectedMember member => RemapTarget(member.Copy(), remap),
        SceneEvent sceneEvent => sceneEvent.Clone(),
        FeelPlayer => value, // the copy's own player is set when it initialises
        Component or GameObject when remap is not null => remap(value),
        _ => value,
    };

    private static ReflectedMember RemapTarget(ReflectedMember member, Func<object, object>? remap)
    {
        member.target = (SceneObjectReference)CopyReference(member.target, remap);
        return member;
    }

    private static ObjectReference CopyReference(ObjectReference reference, Func<object, object>? remap)
    {
        var copy = reference.Copy();
        if (remap is null)
            return copy;
        var field = copy.GetType().GetField("constant", BindingFlags.Instance | BindingFlags.Public);
        if (field?.GetValue(copy) is { } constant)
            field.SetValue(copy, remap(constant));
        return copy;
    }

    /// <summary>
    /// Maps objects and components of the tree <paramref name="original"/> was copied with to their
    /// counterparts around <paramref name="copy"/>, by their place in the tree. The copy's tree is
    /// still detached when the host calls <see cref="Component.OnCloned"/>, so its top stands for the
    /// original's ancestor at the same depth.
    /// </summary>
    public static Func<object, object> TreeMap(Component original, Component copy)
    {
        var depth = 0;
        var copyRoot = copy.Transform;
        while (copyRoot.Parent is not null)
        {
            copyRoot = copyRoot.Parent;
            depth++;
        }
        var originalRoot = original.Transform;
        for (var i = 0; i < depth && originalRoot.Parent is not null; i++)
            originalRoot = originalRoot.Parent;
        return value => Map(value, originalRoot, copyRoot);
    }

    private static object Map(object value, Transform originalRoot, Transform copyRoot)
    {
        var go = value switch
        {
            GameObject g => g,
            Component c when c.IsAlive => c.GameObject,
            _ => null,
        };
        if (go is null)
            return value;
        var path = new List<int>();
        var t = go.Transform;
        while (t != originalRoot)
        {
            if (t.Parent is null)
                return value; // outside the copied tree
            path.Add(t.GetSiblingIndex());
            t = t.Parent;
        }
        var target = copyRoot;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            if (path[i] >= target.ChildCount)
                return value;
            target = target.GetChild(path[i]);
        }
        if (value is GameObject)
            return target.GameObject;
        var originals = go.GetComponents<Component>();
        var copies = target.GameObject.GetComponents<Component>();
        var index = Array.IndexOf(originals, value);
        return index >= 0 && index < copies.Length && copies[index].GetType() == value.GetType() ? copies[index] : value;
    }
}
