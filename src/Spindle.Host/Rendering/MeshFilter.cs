using Spindle.Host.Scenes;

namespace Spindle.Host.Rendering;

/// <summary>Holds the mesh the <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }

    public Mesh? SharedMesh
    {
        get => Mesh;
        set => Mesh = value;
    }
}
