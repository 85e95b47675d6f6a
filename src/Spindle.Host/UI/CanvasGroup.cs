using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>
/// Fades, disables and hides from the pointer everything under its object. Groups multiply their alpha
/// and combine their flags with the groups above, up to one that ignores its parents.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha the groups from <paramref name="transform"/> upwards give it.</summary>
    public static float GetAlpha(Transform transform)
    {
        var a = 1f;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g is null)
                continue;
            a *= g.alpha;
            if (g.IgnoreParentGroups)
                break;
        }
        return a;
    }

    /// <summary>False when a group above (or on) the object is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = Find(t.GameObject);
            if (g is null)
                continue;
            if (!g.Interactable)
                return false;
            if (g.IgnoreParentGroups)
                break;
        }
        return true;
    }

    /// <summary>The enabled group on the object, if any.</summary>
    internal static CanvasGroup? Find(GameObject go)
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is CanvasGroup g && g.Enabled && !g.destroyed)
                return g;
        }
        return null;
    }
}
