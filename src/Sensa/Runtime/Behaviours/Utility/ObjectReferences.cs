using System.Text.Json.Serialization;
using Spindle.Host.Animation;
using Spindle.Host.Audio;
using Spindle.Host.Particles;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;

namespace Sensa;

public enum ReferenceType
{
    /// <summary>Use the stored object.</summary>
    Constant,

    /// <summary>Resolve the path from the player.</summary>
    Path,
}

/// <summary>
/// How an action names what it drives: a stored object (set in code), or a path from the player
/// (<see cref="RelativePathUtil"/>) that still finds the copies when the player's template is copied.
/// </summary>
public abstract class ObjectReference
{
    public ReferenceType referenceType;

    public string path = "";

    [JsonIgnore]
    public bool IsConstant => referenceType == ReferenceType.Constant;

    [JsonIgnore]
    public bool IsPath => referenceType == ReferenceType.Path;

    internal ObjectReference Copy() => (ObjectReference)MemberwiseClone();

    /// <summary>A reference by path, for lists built in code: <c>ObjectReference.FromPath&lt;ImageReference&gt;("[Root] / Icon")</c>.</summary>
    public static T FromPath<T>(string path) where T : ObjectReference, new() => new() { referenceType = ReferenceType.Path, path = path };
}

/// <summary>A reference to a component of type <typeparamref name="T"/>.</summary>
public class BaseObjectReference<T> : ObjectReference where T : class
{
    [JsonIgnore]
    public T? constant;

    /// <summary>The component; null when the stored one is gone or the path finds no object with one.</summary>
    public T? Get(Transform? root)
    {
        if (referenceType == ReferenceType.Constant)
            return constant is Component { IsAlive: false } ? null : constant;
        return RelativePathUtil.TryResolve(root, path, out var found) ? found!.GameObject.GetComponent<T>() : null;
    }
}

public sealed class AnimatorReference : BaseObjectReference<Animator>;

public sealed class AudioSourceReference : BaseObjectReference<AudioSource>;

public sealed class CanvasGroupReference : BaseObjectReference<CanvasGroup>;

public sealed class SpriteRendererReference : BaseObjectReference<SpriteRenderer>;

public sealed class LineRendererReference : BaseObjectReference<LineRenderer>;

public sealed class RendererReference : BaseObjectReference<Renderer>;

public sealed class TrailerReference : BaseObjectReference<TrailRenderer>;

public sealed class ImageReference : BaseObjectReference<Image>;

public sealed class GraphicReference : BaseObjectReference<Graphic>;

public sealed class ParticleSystemReference : BaseObjectReference<ParticleSystem>;

public sealed class RectTransformReference : BaseObjectReference<RectTransform>;

public sealed class LayoutElementReference : BaseObjectReference<LayoutElement>;

/// <summary>A reference to a scene object.</summary>
public sealed class SceneObjectReference : ObjectReference
{
    [JsonIgnore]
    public GameObject? constant;

    public GameObject? GetSceneObjectFromPath(Component? from) => from is null ? null : GetSceneObjectFromPath(from.Transform);

    public GameObject? GetSceneObjectFromPath(Transform? root) => referenceType switch
    {
        ReferenceType.Path => RelativePathUtil.TryResolve(root, path, out var found) ? found!.GameObject : null,
        ReferenceType.Constant => constant is { IsAlive: true } ? constant : null,
        _ => null,
    };

    public T? GetObjectFromPath<T>(Transform? root) where T : class => referenceType switch
    {
        ReferenceType.Constant => constant is { IsAlive: true } ? constant.GetComponent<T>() : null,
        ReferenceType.Path => RelativePathUtil.TryResolve(root, path, out var found) ? found!.GameObject.GetComponent<T>() : null,
        _ => null,
    };

    public static SceneObjectReference To(GameObject target) => new() { referenceType = ReferenceType.Constant, constant = target };
}
