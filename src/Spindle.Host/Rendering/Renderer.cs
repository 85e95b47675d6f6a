using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;

namespace Spindle.Host.Rendering;

/// <summary>
/// A component drawn by world cameras. Renderers are drawn sorted by layer, then order, then the
/// order they were enabled in; a camera draws the renderers whose object layer its mask includes.
/// </summary>
public abstract class Renderer : Component
{
    internal bool registered;
    internal long enableSerial;

    private int sortingLayer;
    private int sortingOrder;

    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer == value)
                return;
            var drawn = RenderRegistry.Withdraw(this);
            sortingLayer = value;
            if (drawn)
                RenderRegistry.Insert(this);
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            var drawn = RenderRegistry.Withdraw(this);
            sortingOrder = value;
            if (drawn)
                RenderRegistry.Insert(this);
        }
    }

    /// <summary>Drawn only when true (and enabled on an active object).</summary>
    public bool Visible { get; set; } = true;

    private MaterialPropertyBlock? propertyBlock;
    private Material? material;
    private bool ownsMaterial;

    /// <summary>The material shared with other renderers (none: plain white).</summary>
    public Material? SharedMaterial
    {
        get => material;
        set
        {
            material = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                material = material is null ? new Material() : new Material(material);
                ownsMaterial = true;
            }
            return material!;
        }
        set
        {
            material = value;
            ownsMaterial = true;
        }
    }

    public bool HasPropertyBlock => propertyBlock is { IsEmpty: false };

    /// <summary>Keeps a copy of <paramref name="block"/>'s values (null or empty: none).</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            propertyBlock?.Clear();
            return;
        }
        propertyBlock ??= new MaterialPropertyBlock();
        propertyBlock.CopyFrom(block);
    }

    /// <summary>Fills <paramref name="block"/> with this renderer's overrides (empty when it has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        if (propertyBlock is null)
            block.Clear();
        else
            block.CopyFrom(propertyBlock);
    }

    /// <summary>The material's "_Color" times the property block's, when set.</summary>
    protected Color MaterialTint
    {
        get
        {
            var tint = material?.Color ?? Color.White;
            if (propertyBlock is not null && propertyBlock.HasProperty(Shader.COLOR_ID))
                tint *= propertyBlock.GetColor(Shader.COLOR_ID);
            return tint;
        }
    }

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    /// <summary>
    /// A copy starts unregistered, even when its original was being drawn, and gets its own property
    /// block; a material the original owned becomes shared, so the copy makes its own on first write.
    /// </summary>
    protected internal override void OnCloned(Component source)
    {
        registered = false;
        enableSerial = 0;
        ownsMaterial = false;
        if (propertyBlock is not null)
        {
            var own = new MaterialPropertyBlock();
            own.CopyFrom(propertyBlock);
            propertyBlock = own;
        }
    }

    /// <summary>Submits this renderer's quads; the context's matrix is the camera's.</summary>
    public abstract void Draw(RenderContext context);
}
