using System.Numerics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;

namespace Spindle.Host.UI;

/// <summary>
/// Base of everything a UI canvas draws (images, texts). A canvas draws its graphics in hierarchy
/// order; the context's matrix maps canvas world space to pixels when <see cref="Draw"/> is called.
/// A graphic describes itself as a mesh (<see cref="OnPopulateMesh"/>), rebuilt only when marked
/// dirty or when its rectangle changed, and edited by any <see cref="IMeshModifier"/> on its object.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    private VertexHelper? mesh;
    private bool verticesDirty = true;
    private int meshRectVersion = -1;
    private RectTransform? meshRect;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private double tintStart;
    private float tintDuration;
    private bool tintUnscaled;

    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether masks above it clip it.</summary>
    public bool Maskable { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on {Name} needs a RectTransform (make the object with GameObject.CreateUI).");

    /// <summary>The canvas this graphic is drawn on (the nearest one above it).</summary>
    public Canvas? Canvas => Canvas.FindFor(GameObject);

    /// <summary>The texture the mesh is drawn with; none draws plain colour.</summary>
    public virtual TextureId MainTexture => TextureId.None;

    /// <summary>
    /// The colour the canvas multiplies this graphic by on top of <see cref="Color"/> (a selectable's tint),
    /// white unless faded by <see cref="CrossFadeColor"/>.
    /// </summary>
    public Color CanvasTint
    {
        get
        {
            if (tintDuration <= 0f)
                return tintTo;
            var now = tintUnscaled ? Time.UnscaledElapsed : Time.Elapsed;
            var t = (float)((now - tintStart) / tintDuration);
            return t >= 1f ? tintTo : Color.Lerp(tintFrom, tintTo, t);
        }
    }

    /// <summary>Fades <see cref="CanvasTint"/> to <paramref name="target"/> (at once when the duration is 0); without alpha only the colour changes.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var current = CanvasTint;
        if (!useAlpha)
            target.A = current.A;
        tintFrom = current;
        tintTo = target;
        tintDuration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        tintUnscaled = ignoreTimeScale;
        tintStart = ignoreTimeScale ? Time.UnscaledElapsed : Time.Elapsed;
    }

    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>Its preferred size changed: the layout it is part of is rebuilt before the next draw.</summary>
    public void SetLayoutDirty()
    {
        // A graphic given its authored values before it joins an object has no layout yet.
        if (owner?.RectTransform is { } rt)
            LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>Kept for the engine's shape; the host's materials need no rebuild.</summary>
    public void SetMaterialDirty()
    {
    }

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>
    /// Builds the mesh of every image in the loaded scenes, hidden ones included, so the first time one
    /// shows it draws into lists that already have their size.
    /// </summary>
    internal static void WarmMeshes()
    {
        var found = new List<Graphic>();
        GameObject.FindObjectsByType(found, includeInactive: true);
        foreach (var g in found)
        {
            if (g is Image or RawImage)
                g.GetMesh();
        }
    }

    /// <summary>The current mesh, rebuilt first when it is out of date.</summary>
    public VertexHelper GetMesh()
    {
        mesh ??= new VertexHelper();
        var rt = RectTransform;
        if (verticesDirty || meshRect != rt || meshRectVersion != rt.RectVersion)
        {
            verticesDirty = false;
            meshRect = rt;
            meshRectVersion = rt.RectVersion;
            mesh.Clear();
            OnPopulateMesh(mesh);
            var list = GameObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is IMeshModifier modifier && list[i].Enabled)
                    modifier.ModifyMesh(mesh);
            }
        }
        return mesh;
    }

    /// <summary>Fills the mesh in local space; the default is the rectangle in the graphic's colour.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = RectTransform.Rect;
        vh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, color);
    }

    /// <summary>
    /// Whether a screen point that lies in the rectangle hits this graphic (subclasses may refine it,
    /// for instance by shape); the rectangle test itself is the event system's.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) => true;

    /// <summary>Submits this graphic's quads; <paramref name="alpha"/> is the product of the canvas groups above it.</summary>
    public virtual void Draw(RenderContext context, float alpha)
    {
        var vh = GetMesh();
        DrawMesh(context, vh, MainTexture, RectTransform.LocalToWorldMatrix, alpha, CanvasTint);
    }

    /// <summary>Draws a mesh in local space through the context, quads as quads and other triangles alone.</summary>
    public static void DrawMesh(RenderContext context, VertexHelper vh, TextureId texture, in Matrix4x4 localToWorld, float alpha) =>
        DrawMesh(context, vh, texture, localToWorld, alpha, Color.White);

    /// <summary>Draws a mesh with every vertex colour multiplied by <paramref name="tint"/>.</summary>
    public static void DrawMesh(RenderContext context, VertexHelper vh, TextureId texture, in Matrix4x4 localToWorld, float alpha, Color tint)
    {
        var count = vh.CurrentIndexCount;
        var i = 0;
        while (i + 2 < count)
        {
            var a = vh.GetIndex(i);
            var b = vh.GetIndex(i + 1);
            var c = vh.GetIndex(i + 2);
            if (i + 5 < count && vh.GetIndex(i + 3) == c && vh.GetIndex(i + 5) == a)
            {
                var d = vh.GetIndex(i + 4);
                // Vertices a, b, c, d run bottom-left, top-left, top-right, bottom-right for a rectangle.
                EmitQuad(context, texture, vh.GetVertex(b), vh.GetVertex(a), vh.GetVertex(d), vh.GetVertex(c), localToWorld, alpha, tint);
                i += 6;
            }
            else
            {
                var vc = vh.GetVertex(c);
                EmitQuad(context, texture, vh.GetVertex(a), vh.GetVertex(b), vc, vc, localToWorld, alpha, tint);
                i += 3;
            }
        }
    }

    private static void EmitQuad(RenderContext context, TextureId texture, in UIVertex tl, in UIVertex bl, in UIVertex br, in UIVertex tr, in Matrix4x4 m, float alpha, Color tint)
    {
        var color = tl.Color * tint;
        color.A *= alpha;
        if (color.A <= 0f)
            return;
        context.DrawQuadUv(texture, FlipV(tl.Uv0), FlipV(bl.Uv0), FlipV(br.Uv0), FlipV(tr.Uv0),
            Vector3.Transform(tl.Position, m), Vector3.Transform(bl.Position, m), Vector3.Transform(br.Position, m), Vector3.Transform(tr.Position, m), color);
    }

    private static Vector2 FlipV(Vector2 uv) => new(uv.X, 1f - uv.Y);

    protected internal override void OnEnable() => SetAllDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
