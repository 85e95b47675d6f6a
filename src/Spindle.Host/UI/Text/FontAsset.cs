using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Serialization;

namespace Spindle.Host.UI.Text;

/// <summary>
/// A baked font: metrics from its JSON (all that measuring needs, so layout works headless) and the
/// atlas texture, loaded through the render backend the first time a text is drawn with it.
/// </summary>
public sealed class FontAsset
{
    public const string DEFAULT_KEY = "fonts/Comfortaa-Regular";
    public const string DEFAULT_BOLD_KEY = "fonts/Comfortaa-Bold";

    private static FontAsset? defaultFont;
    private static bool defaultTried;

    private readonly GlyphData[] ascii = new GlyphData[256];
    private readonly bool[] hasAscii = new bool[256];
    private readonly Dictionary<int, GlyphData> others = new();
    private readonly Dictionary<long, float> kerning = new();
    private readonly HashSet<int> reportedMissing = new();
    private readonly string? atlasPath;
    private readonly GlyphData fallback;
    private IRenderBackend? textureOwner;
    private TextureId texture;

    public FontAsset(FontData data, string? atlasPath = null)
    {
        Data = data;
        this.atlasPath = atlasPath;
        foreach (var g in data.Glyphs)
        {
            if (g.Code >= 0 && g.Code < 256)
            {
                ascii[g.Code] = g;
                hasAscii[g.Code] = true;
            }
            else
            {
                others[g.Code] = g;
            }
        }
        foreach (var k in data.Kerning)
            kerning[PairKey(k.First, k.Second)] = k.Amount;
        HasFallback = TryGetGlyph('?', out fallback);
    }


    public FontData Data { get; }

    public string Name => Data.Name;

    /// <summary>Em size in atlas pixels; a text of font size S scales the metrics by S / Size.</summary>
    public float Size => Data.Size > 0f ? Data.Size : 1f;

    public float Ascent => Data.Ascent;

    public float Descent => Data.Descent;

    public float LineHeight => Data.LineHeight;

    /// <summary>The bold face drawn for <c>&lt;b&gt;</c>; without one, bold is drawn thickened.</summary>
    public FontAsset? BoldFace { get; set; }

    public bool HasFallback { get; }

    /// <summary>The shipped rounded sans with its bold face; null (logged) when its files are missing.</summary>
    public static FontAsset? Default
    {
        get
        {
            if (!defaultTried)
            {
                defaultTried = true;
                defaultFont = Load(DEFAULT_KEY);
                if (defaultFont is not null)
                    defaultFont.BoldFace = Load(DEFAULT_BOLD_KEY);
            }
            return defaultFont;
        }
        set
        {
            defaultTried = true;
            defaultFont = value;
        }
    }

    /// <summary>Loads "{key}.json" under the assets folder (its atlas is next to it); null with one log line on failure.</summary>
    public static FontAsset? Load(string key)
    {
        var path = AssetRoot.Resolve(key + ".json");
        if (path is null || !File.Exists(path))
        {
            Log.Error($"Font not found: {key}");
            return null;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            Log.Error($"Font {key} could not be read: {e.Message}");
            return null;
        }
        if (!HostJson.TryDeserialize<FontData>(text, out var data, out var error) || data is null)
        {
            Log.Error($"Font {key} is not a valid font file: {error}");
            return null;
        }
        var atlas = data.Atlas.Length > 0 ? Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileName(data.Atlas)) : null;
        return new FontAsset(data, atlas);
    }

    public bool TryGetGlyph(int code, out GlyphData glyph)
    {
        if (code >= 0 && code < 256)
        {
            glyph = ascii[code];
            return hasAscii[code];
        }
        return others.TryGetValue(code, out glyph);
    }

    /// <summary>The glyph for <paramref name="code"/>, or '?' for a character the font lacks (reported once per character).</summary>
    public bool GetGlyphOrFallback(int code, out GlyphData glyph)
    {
        if (TryGetGlyph(code, out glyph))
            return true;
        if (reportedMissing.Add(code))
            Log.Warning($"Font {Name} has no character U+{code:X4}; drawn as '?'");
        glyph = fallback;
        return HasFallback;
    }

    public float GetKerning(int first, int second) =>
        kerning.Count > 0 && kerning.TryGetValue(PairKey(first, second), out var amount) ? amount : 0f;

    /// <summary>The glyph's atlas region in 0..1, y down.</summary>
    public Rect GetUv(in GlyphData glyph)
    {
        var w = (float)Math.Max(1, Data.AtlasWidth);
        var h = (float)Math.Max(1, Data.AtlasHeight);
        return new Rect(glyph.AtlasX / w, glyph.AtlasY / h, glyph.Width / w, glyph.Height / h);
    }

    /// <summary>The atlas on <paramref name="backend"/>, loaded on first use.</summary>
    public TextureId GetTexture(IRenderBackend backend)
    {
        if (!ReferenceEquals(textureOwner, backend))
        {
            textureOwner = backend;
            texture = atlasPath is null ? TextureId.None : backend.LoadTexture(atlasPath);
        }
        return texture;
    }

    private static long PairKey(int first, int second) => ((long)first << 32) | (uint)second;

    public override string ToString() => Name;
}
