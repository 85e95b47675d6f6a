using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace TolvoEngine.UI;

/// <summary>
/// Tints a set of UI graphics with one colour. In multiply mode each graphic gets its own first-seen
/// colour times the group's, so tinting twice never compounds.
/// </summary>
public class GroupColorUI : Component
{
    public Graphic?[] graphics = Array.Empty<Graphic?>();

    /// <summary>Multiply each graphic's first-seen colour instead of replacing it.</summary>
    public bool mul;

    public Color color = Color.White;

    public List<CacheGraphicColor> cacheColor = new();

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            Apply();
        }
    }

    protected override void OnEnable() => Apply();

    protected override void OnCloned(Component source)
    {
        // The copy's graphics are other objects: it learns their colours afresh.
        cacheColor = new List<CacheGraphicColor>();
    }

    private void Apply()
    {
        var list = graphics;
        for (var i = 0; i < list.Length; i++)
        {
            var g = list[i];
            if (g is null || !g.IsAlive)
                continue;
            g.Color = mul ? FirstSeen(g) * color : color;
        }
    }

    private Color FirstSeen(Graphic g)
    {
        for (var i = 0; i < cacheColor.Count; i++)
        {
            if (ReferenceEquals(cacheColor[i].key, g))
                return cacheColor[i].color;
        }
        var seen = g.Color;
        cacheColor.Add(new CacheGraphicColor { key = g, color = seen });
        return seen;
    }
}
