namespace Spindle.Host.UI;

/// <summary>A component next to a graphic that edits the graphic's mesh after it is built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
