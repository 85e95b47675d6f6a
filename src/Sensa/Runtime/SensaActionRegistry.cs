/*
 * Maps action types to menu paths and back, and uses that map to store an action as JSON without
 * writing its C# type name. The constructor and the game both add types through Register, which
 * keeps a list and two lookups in step. On writing, the converter asks the registry for the path
 * of the action's runtime type; on reading, it looks up the type from the stored path and
 * deserializes into it. The converter fetches its registry per call through ForReading, so a game
 * type must be registered with the running host before data that names it is read.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;

namespace Sensa;

/// <summary>
/// The one list of action types a feedback list can hold, each under its menu path: the path is the
/// "$type" an action is written with, and the name an authoring menu offers. The library's own
/// actions are listed here; the game adds its own with <see cref="Register{T}"/>. Paths are compared
/// without their surrounding spaces.
/// </summary>
public sealed class SensaActionRegistry
{
    private readonly List<Entry> entries = new();
    /// <summary>
    /// Keyed by the trimmed path; ordinal comparison makes case count, so "ui/Graphic Alpha" does
    /// not find "UI/Graphic Alpha".
    /// </summary>
    private readonly Dictionary<string, Entry> byPath = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the exact type, so a subclass of a registered action has no path until it is
    /// registered itself.
    /// </summary>
    private readonly Dictionary<Type, Entry> byType = new();

    /// <summary>
    /// MenuPath keeps the text as passed to Register, surrounding spaces included.
    /// </summary>
    public readonly record struct Entry(string MenuPath, Type Type);

    /// <summary>
    /// These go through the same checks as the game's own, so reusing one of these paths or types
    /// later throws.
    /// </summary>
    public SensaActionRegistry()
    {
        Register<AudioPitchFeel>("Audio/Audio Pitch");
        Register<PlayAudioFeel>("Audio/Play Audio");
        Register<CameraFieldOfViewFeel>("Camera/Field of View");
        Register<CameraOrthographicSizeFeel>("Camera/Orthographic Size");
        Register<CameraShakeFeel>("Camera/Shake");
        Register<GraphicAlphaFeel>("UI/Graphic Alpha");
        Register<GraphicColorFeel>("UI/Graphic Color");
        Register<PreferHeightFeel>("UI/Layout Element Preferred Height");
        Register<PreferWidthFeel>("UI/Layout Element Preferred Width");
        Register<SizeDeltaFeel>("UI/RectTransform/Size Delta");
        Register<RectTransformAnchorPosition>("UI/RectTransform/Anchor Position");
        Register<RectTransformPivot>("UI/RectTransform/Pivot Position");
        Register<CanvasGroupAlphaFeel>("UI/Canvas Group Alpha");
        Register<ImageFillAmountFeel>("UI/Image Fill Amount");
        // The trailing space stays in the entry and in written data, but the lookup key is
        // "UI/Image Sprite", so both spellings find this type.
        Register<ImageSpriteFeel>("UI/Image Sprite ");
        Register<ImageSpriteSheet>("UI/Image Sprite Sheet");
        Register<ReflectionFloatFeel>("Reflection/Float Feel");
        Register<ReflectionVector2Feel>("Reflection/Vector2 Feel");
        Register<ReflectionVector3Feel>("Reflection/Vector3 Feel");
        Register<SpriteRendererColor>("Rendering/SpriteRenderer/Color ");
        Register<SpriteRendererSprite>("Rendering/SpriteRenderer/Sprite ");
        Register<SpriteRendererSpriteSheet>("Rendering/SpriteRenderer/Sprite Sheet");
        Register<LineRendererColor>("Rendering/LineRenderer/Color");
        Register<LineRendererWidth>("Rendering/LineRenderer/Line Width");
        Register<TrailRendererColor>("Rendering/Trail Renderer/Color");
        Register<TrailRendererWidth>("Rendering/Trail Renderer/Width");
        Register<MaterialColorFeel>("Rendering/Set Color Material Property");
        Register<MaterialFloatFeel>("Rendering/Set Float Material Property");
        Register<MaterialVector2Feel>("Rendering/Set Vector2 Material Property");
        Register<MaterialVector3>("Rendering/Set Vector3 Material Property");
        Register<RendererMaterial>("Rendering/SetMaterial");
        Register<TransformEulerAngleFeel>("Transform/Euler Angles");
        Register<TransformPositionFeel>("Transform/Position");
        Register<TransformScaleFeel>("Transform/Scale");
        Register<ShakePositionFeel>("Transform/Shake Position Object");
        Register<PunchScaleFeel>("Transform/Punch Scale");
        Register<TransformJumpFeel>("Transform/Jump");
        Register<AnimatorTriggerFeel>("Animator/Trigger Feel");
        Register<AnimatorSetBoolFeel>("Animator/Set Bool Feel");
        Register<PlayAnimationClip>("Animator/Play Animation Clip");
        Register<ActiveObjectFeel>("GameObject/Active Object");
        Register<InstantiateSceneObjectFeel>("GameObject/Instantiate Object");
        Register<DestroyObjectFeel>("GameObject/Destroy");
        Register<PlayParticleFeel>("Particle System/Play Particle");
        Register<ParticleSystemColorFeel>("Particle System/Color");
        Register<EventFeel>("Misc/Event");
        Register<DelayTimerFeel>("Misc/Delay Timer");
    }

    /// <summary>Every registered action in registration order.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Adds an action type under <paramref name="menuPath"/> (groups separated by '/'); a path or type can be listed once.</summary>
    public void Register<T>(string menuPath) where T : FeelBaseAction, new()
    {
        var key = menuPath.Trim();
        if (key.Length == 0)
            throw new ArgumentException("An action needs a menu path.", nameof(menuPath));
        // Both lookups are checked before anything is added, so a rejected call leaves the list
        // and the dictionaries unchanged.
        if (byPath.ContainsKey(key) || byType.ContainsKey(typeof(T)))
            throw new InvalidOperationException($"'{key}' or {typeof(T).Name} is already registered.");
        var entry = new Entry(menuPath, typeof(T));
        entries.Add(entry);
        byPath[key] = entry;
        byType[typeof(T)] = entry;
    }

    /// <summary>
    /// Null for a null or unknown path; trimming here matches the keys made in Register.
    /// </summary>
    public Type? FindType(string? menuPath) =>
        menuPath is not null && byPath.TryGetValue(menuPath.Trim(), out var entry) ? entry.Type : null;

    public string? FindMenuPath(Type type) => byType.TryGetValue(type, out var entry) ? entry.MenuPath : null;

    /// <summary>The menu path of each type in order, or its name when it has none.</summary>
    public List<string> GetTypeNamesWithAttributePath(IEnumerable<Type> types)
    {
        var names = new List<string>();
        // Register refuses blank paths, so the fallback to the type's name serves unregistered
        // types.
        foreach (var type in types)
            names.Add(FindMenuPath(type) is { Length: > 0 } path ? path : type.Name);
        return names;
    }

    /// <summary>The running host's registry; a plain one (the library's actions only) without a host.</summary>
    internal static SensaActionRegistry ForReading() => GameHost.Current is null ? new SensaActionRegistry() : SensaRuntime.Current.Actions;
}

/// <summary>Writes an action as its fields plus "$type", its menu path; reads it back through the registry.</summary>
public sealed class SensaActionJsonConverter : JsonConverter<SensaAction>
{
    /// <summary>
    /// Shared by Read and Write; data stored under another property name would load as empty
    /// entries.
    /// </summary>
    public const string TYPE_PROPERTY = "$type";

    public override SensaAction? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        // Parsing the whole value moves the reader to its end, so the surrounding list can read on
        // even when this action is dropped, and the tag may stand anywhere in the object.
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("A feedback action must be an object.");
        // A missing or non-string tag gives null, which FindType also answers with null, so it
        // ends in the same warning as an unknown path.
        var path = root.TryGetProperty(TYPE_PROPERTY, out var tag) && tag.ValueKind == JsonValueKind.String ? tag.GetString() : null;
        // Without a host this is a fresh registry of built-in actions, so a path the game
        // registered is not found then.
        var type = SensaActionRegistry.ForReading().FindType(path);
        if (type is null)
        {
            // One unknown action does not fail the whole load: its selector keeps a null
            // feelAction, which SensaRuntime skips when it plays the list.
            Log.Warning($"Sensa: no feedback action is registered as '{path}'; the entry stays empty.");
            return null;
        }
        // Deserializing as the concrete type, not as SensaAction, keeps this converter from
        // calling itself; it must finish before the document is disposed.
        return (SensaAction?)root.Deserialize(type, options);
    }

    public override void Write(Utf8JsonWriter writer, SensaAction value, JsonSerializerOptions options)
    {
        // Unlike reading, an unregistered type throws here, before any output is written, since
        // its data could not be read back.
        var path = SensaActionRegistry.ForReading().FindMenuPath(value.GetType())
            ?? throw new JsonException($"{value.GetType().Name} is not a registered feedback action.");
        // Serialized by runtime type, because the interface type would expose only its own
        // members; the result is buffered so that its properties can be copied in after the tag.
        var element = JsonSerializer.SerializeToElement(value, value.GetType(), options);
        writer.WriteStartObject();
        writer.WriteString(TYPE_PROPERTY, path);
        foreach (var property in element.EnumerateObject())
            property.WriteTo(writer);
        writer.WriteEndObject();
    }
}
