using System.Numerics;
using System.Text.Json.Serialization;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;

namespace Sensa;

/// <summary>Where a material action writes its property.</summary>
public enum TypeSetMaterial
{
    /// <summary>Through the renderer's property block; the material is untouched.</summary>
    MaterialPropertyBlock,

    /// <summary>Into the shared material: every renderer using it changes.</summary>
    SharedMaterial,

    /// <summary>Into a copy of the material made for this renderer when the player initialises the action.</summary>
    InstanceMaterial,
}

/// <summary>The material or property block one material action reads and writes, set up once.</summary>
internal sealed class MaterialAccess
{
    private MaterialPropertyBlock? block;
    private Material? material;
    private bool initialized;

    /// <summary>Runs once: a later call (the player initialises on every enable) changes nothing.</summary>
    public void SetUp(Renderer? renderer, TypeSetMaterial mode)
    {
        if (initialized)
            return;
        initialized = true;
        if (renderer is null)
            return;
        switch (mode)
        {
            case TypeSetMaterial.MaterialPropertyBlock:
                block = new MaterialPropertyBlock();
                renderer.GetPropertyBlock(block);
                break;
            case TypeSetMaterial.SharedMaterial:
                material = renderer.SharedMaterial;
                break;
            default:
                material = renderer.SharedMaterial is { } shared ? new Material(shared) : new Material();
                renderer.Material = material;
                break;
        }
    }

    public Vector4 Read(Renderer? renderer, TypeSetMaterial mode, string property)
    {
        SetUp(renderer, mode);
        if (mode != TypeSetMaterial.MaterialPropertyBlock)
            return material?.GetVector(property) ?? Vector4.Zero;
        if (renderer is null || block is null)
            return Vector4.Zero;
        renderer.GetPropertyBlock(block);
        return block.GetVector(property);
    }

    public void Write(Renderer? renderer, TypeSetMaterial mode, string property, Vector4 value)
    {
        SetUp(renderer, mode);
        if (mode != TypeSetMaterial.MaterialPropertyBlock)
        {
            material?.SetVector(property, value);
            return;
        }
        if (renderer is null || block is null)
            return;
        block.SetVector(property, value);
        renderer.SetPropertyBlock(block);
    }

    /// <summary>Drops the copy made for the renderer (instance mode).</summary>
    public void Release(TypeSetMaterial mode)
    {
        if (mode == TypeSetMaterial.InstanceMaterial)
            material = null;
    }
}

/// <summary>Drives a colour property of a renderer's material.</summary>
public sealed class MaterialColorFeel : FeelActionColor
{
    public RendererReference rendererTarget = new();
    public string propertyName = "";
    public TypeSetMaterial typeSetMaterial;

    private MaterialAccess access = new();

    [JsonIgnore]
    public override Color CurrentValue
    {
        get
        {
            var v = access.Read(rendererTarget.Get(Root), typeSetMaterial, propertyName);
            return new Color(v.X, v.Y, v.Z, v.W);
        }
    }

    public override void ExecuteValue(Color value) => access.Write(rendererTarget.Get(Root), typeSetMaterial, propertyName, value.ToVector4());

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        access.SetUp(rendererTarget.Get(Root), typeSetMaterial);
    }

    public override void OnDestroy() => access.Release(typeSetMaterial);

    protected internal override void OnCloned() => access = new MaterialAccess();
}

/// <summary>Drives a float property of a renderer's material.</summary>
public sealed class MaterialFloatFeel : FeelActionFloat
{
    public RendererReference rendererTarget = new();
    public string propertyName = "";
    public TypeSetMaterial typeSetMaterial;

    private MaterialAccess access = new();

    [JsonIgnore]
    public override float CurrentValue => access.Read(rendererTarget.Get(Root), typeSetMaterial, propertyName).X;

    public override void ExecuteValue(float value) => access.Write(rendererTarget.Get(Root), typeSetMaterial, propertyName, new Vector4(value, 0f, 0f, 0f));

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        access.SetUp(rendererTarget.Get(Root), typeSetMaterial);
    }

    public override void OnDestroy() => access.Release(typeSetMaterial);

    protected internal override void OnCloned() => access = new MaterialAccess();
}

/// <summary>Drives the x and y of a vector property of a renderer's material (written as (x, y, 0, 0)).</summary>
public sealed class MaterialVector2Feel : FeelActionVector2
{
    public RendererReference rendererTarget = new();
    public string propertyName = "";
    public TypeSetMaterial typeSetMaterial;

    private MaterialAccess access = new();

    [JsonIgnore]
    public override Vector2 CurrentValue
    {
        get
        {
            var v = access.Read(rendererTarget.Get(Root), typeSetMaterial, propertyName);
            return new Vector2(v.X, v.Y);
        }
    }

    public override void ExecuteValue(Vector2 value) => access.Write(rendererTarget.Get(Root), typeSetMaterial, propertyName, new Vector4(value, 0f, 0f));

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        access.SetUp(rendererTarget.Get(Root), typeSetMaterial);
    }

    public override void OnDestroy() => access.Release(typeSetMaterial);

    protected internal override void OnCloned() => access = new MaterialAccess();
}

/// <summary>Drives the x, y and z of a vector property of a renderer's material (written as (x, y, z, 0)).</summary>
public sealed class MaterialVector3 : FeelActionVector3
{
    public RendererReference rendererTarget = new();
    public string propertyName = "";
    public TypeSetMaterial typeSetMaterial;

    private MaterialAccess access = new();

    [JsonIgnore]
    public override Vector3 CurrentValue
    {
        get
        {
            var v = access.Read(rendererTarget.Get(Root), typeSetMaterial, propertyName);
            return new Vector3(v.X, v.Y, v.Z);
        }
    }

    public override void ExecuteValue(Vector3 value) => access.Write(rendererTarget.Get(Root), typeSetMaterial, propertyName, new Vector4(value, 0f));

    public override void Init(FeelPlayer player)
    {
        base.Init(player);
        access.SetUp(rendererTarget.Get(Root), typeSetMaterial);
    }

    public override void OnDestroy() => access.Release(typeSetMaterial);

    protected internal override void OnCloned() => access = new MaterialAccess();
}
