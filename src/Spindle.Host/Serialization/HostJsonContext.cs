using System.Text.Json.Serialization;
using Spindle.Host.Animation;

namespace Spindle.Host.Serialization;

/// <summary>
/// The host's own data read through generated code (clips, animator controllers, skeletons), so their
/// first read in play neither builds the serializer's picture of the types by reflection nor waits on the
/// JIT for it; other types fall back to reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(KeyframeClip[]))]
[JsonSerializable(typeof(AnimatorController))]
[JsonSerializable(typeof(SkeletonData))]
internal sealed partial class HostJsonContext : JsonSerializerContext;
