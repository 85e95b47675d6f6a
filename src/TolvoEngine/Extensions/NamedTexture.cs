using Spindle.Host.Rendering;

namespace TolvoEngine.Extensions;

/// <summary>A loaded texture and the name it is looked up by.</summary>
public sealed record NamedTexture(string Name, TextureId Texture);
