using System.Numerics;
using ImGuiNET;
using Spindle.Host.Assets;
using Spindle.Host.UI.Text;

namespace Spindle.Host.UI.Immediate;

/// <summary>
/// Dear ImGui's one context in this process, with the game's two font faces baked into its atlas.
/// Made the first time a GUI draws; runs that never draw a GUI never load the native library.
/// </summary>
internal static unsafe class GuiContext
{
    /// <summary>Pixel size the fonts are baked at; text is scaled from it.</summary>
    public const float BAKED_SIZE = 48f;

    private static nint context;
    private static ImFontPtr regular;
    private static ImFontPtr bold;

    public static ImFontPtr Regular => regular;

    public static ImFontPtr Bold => bold;

    public static bool IsCreated => context != 0;

    public static void Ensure()
    {
        if (context != 0)
        {
            ImGui.SetCurrentContext(context);
            return;
        }
        context = ImGui.CreateContext();
        ImGui.SetCurrentContext(context);
        var io = ImGui.GetIO();
        // Window positions belong to a run, never to a file beside the game.
        io.NativePtr->IniFilename = null;
        io.NativePtr->LogFilename = null;
        io.ConfigFlags |= ImGuiConfigFlags.NoMouseCursorChange;
        regular = AddFont(io, FontAsset.DEFAULT_KEY);
        bold = AddFont(io, FontAsset.DEFAULT_BOLD_KEY);
        io.Fonts.Build();
        ImGui.StyleColorsDark();
    }

    private static ImFontPtr AddFont(ImGuiIOPtr io, string key)
    {
        var path = AssetRoot.Resolve(key + ".ttf");
        if (path is not null && File.Exists(path))
            return io.Fonts.AddFontFromFileTTF(path, BAKED_SIZE);
        var config = ImGuiNative.ImFontConfig_ImFontConfig();
        config->SizePixels = BAKED_SIZE;
        var font = io.Fonts.AddFontDefault(config);
        ImGuiNative.ImFontConfig_destroy(config);
        return font;
    }

    /// <summary>The font atlas as RGBA pixels.</summary>
    public static ReadOnlySpan<byte> AtlasPixels(out int width, out int height)
    {
        ImGui.GetIO().Fonts.GetTexDataAsRGBA32(out byte* pixels, out width, out height, out _);
        return new ReadOnlySpan<byte>(pixels, width * height * 4);
    }

    public static uint Pack(Mathematics.Color c) => ImGui.ColorConvertFloat4ToU32(new Vector4(c.R, c.G, c.B, c.A));
}
