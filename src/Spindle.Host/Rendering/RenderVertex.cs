using System.Numerics;
using System.Runtime.InteropServices;

namespace Spindle.Host.Rendering;

/// <summary>
/// One vertex of a triangle list: backend pixels (origin top-left, y down), texture coordinates
/// (0..1, y down) and a colour packed as bytes R, G, B, A from the lowest. The layout is the
/// immediate-mode GUI's own, so its buffers pass to the backend without a copy.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct RenderVertex(Vector2 Position, Vector2 Uv, uint Color);
