/*
 * Stores property values in one dictionary keyed by integer id, with colours, floats and vectors
 * alike held as a Vector4. Overloads taking a name get the id from Shader.PropertyToID and pass it
 * to their id twins. Material keeps its values here, and Renderer multiplies its own block's
 * colour into the material's.
 */
using System.Numerics;
using Spindle.Host.Mathematics;

namespace Spindle.Host.Rendering;

/// <summary>
/// Per-renderer overrides of material properties (colours, floats, vectors), by name or id. A renderer
/// keeps a copy of the block given to it; "_Color" tints what it draws.
/// </summary>
public sealed class MaterialPropertyBlock
{
    /// <summary>
    /// No type is kept with a value, so setting a float replaces a colour under the same id.
    /// </summary>
    private readonly Dictionary<int, Vector4> values = new();

    public bool IsEmpty => values.Count == 0;

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToID(name), value);

    public void SetColor(int id, Color value) => values[id] = value.ToVector4();

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>
    /// A missing colour reads as Clear, which would tint to nothing, so Material.Color and
    /// Renderer.MaterialTint check HasProperty first.
    /// </summary>
    public Color GetColor(int id) => values.TryGetValue(id, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.Clear;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToID(name), value);

    /// <summary>
    /// Only X carries the float: 0.5 read back as a colour is (0.5, 0, 0, 0).
    /// </summary>
    public void SetFloat(int id, float value) => values[id] = new Vector4(value, 0f, 0f, 0f);

    public float GetFloat(string name) => GetFloat(Shader.PropertyToID(name));

    public float GetFloat(int id) => values.TryGetValue(id, out var v) ? v.X : 0f;

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToID(name), value);

    public void SetVector(int id, Vector4 value) => values[id] = value;

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToID(name));

    public Vector4 GetVector(int id) => values.TryGetValue(id, out var v) ? v : Vector4.Zero;

    public bool HasProperty(int id) => values.ContainsKey(id);

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToID(name));

    public void Clear() => values.Clear();

    /// <summary>Replaces this block's values by another's.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        // Copying from itself would otherwise clear the source before reading it.
        if (ReferenceEquals(this, other))
            return;
        // Drops ids the other block lacks, so this replaces rather than merges.
        values.Clear();
        foreach (var pair in other.values)
            values[pair.Key] = pair.Value;
    }
}
