using Spindle.Host.Animation;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.UI.Components;

/// <summary>
/// Gives a group of renderers a body colour and a shadow colour through one property block. The fill
/// amount and its direction are set only when edited (<see cref="OnValidate"/>); at run time they keep
/// the material's values.
/// </summary>
public sealed class ControlBodyColor : Component
{
    public static readonly int ColorID = Shader.PropertyToID("_Color");
    public static readonly int ShadowColorID = Shader.PropertyToID("_ShadowColor");
    public static readonly int FillPurloID = Shader.PropertyToID("_Fill");
    public static readonly int InverseFillID = Shader.PropertyToID("_Inverse");

    public List<Renderer> renderers = new();
    public Color color = Color.White;
    public Color shadowColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float fillPurlo = 1f;
    public bool inverseFill;
    public MaterialPropertyBlock? propertyBlock;

    protected override void Awake()
    {
        if (renderers.Count > 0)
            propertyBlock = new MaterialPropertyBlock();
    }

    protected override void OnEnable()
    {
        if (renderers.Count == 0)
            return;
        propertyBlock ??= new MaterialPropertyBlock();
        propertyBlock.SetColor(ColorID, color);
        propertyBlock.SetColor(ShadowColorID, shadowColor);
        Apply();
    }

    /// <summary>The values were edited: every property, the fill too, goes to the renderers.</summary>
    public void OnValidate()
    {
        propertyBlock ??= new MaterialPropertyBlock();
        propertyBlock.SetColor(ColorID, color);
        propertyBlock.SetColor(ShadowColorID, shadowColor);
        propertyBlock.SetFloat(FillPurloID, fillPurlo);
        propertyBlock.SetFloat(InverseFillID, inverseFill ? 1f : 0f);
        Apply();
    }

    private void Apply()
    {
        foreach (var r in renderers)
            r?.SetPropertyBlock(propertyBlock);
    }
}

/// <summary>Tints the skeleton of the skeletal animation on its object when edited.</summary>
public sealed class SetColor : Component
{
    public Color color = Color.White;

    public void OnValidate() => GetComponent<SkeletonAnimation>()?.Skeleton?.SetColor(color);
}
