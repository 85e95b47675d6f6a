using System.Numerics;
using Spindle.Game.Core.LocalizationCustomScripts;
using Spindle.Host.Localization;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI;
using Spindle.Host.UI.Text;

namespace Spindle.Game.Scenes;

/// <summary>Small helpers that build canvas objects in code.</summary>
public static class UiBuild
{
    /// <summary>A rectangle under <paramref name="parent"/> between two anchors, inset by <paramref name="offsetMin"/>/<paramref name="offsetMax"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rt = GameObject.CreateUI(name).RectTransform!;
        rt.SetParent(parent, false);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.OffsetMin = offsetMin;
        rt.OffsetMax = offsetMax;
        return rt;
    }

    public static RectTransform Stretch(string name, Transform parent) => Rect(name, parent, Vector2.Zero, Vector2.One);

    public static Image Image(RectTransform rt, Sprite? sprite, Color color, bool sliced = false)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        if (sliced)
            image.ImageType = Host.UI.Image.Type.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    public static TextComponent Text(RectTransform rt, string text, float size, Color color)
    {
        var label = rt.GameObject.AddComponent<TextComponent>();
        label.Font = FontAsset.Default;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = HorizontalTextAlignment.Center;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.RaycastTarget = false;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A centred label on <paramref name="rt"/> like <see cref="Text"/> that shows an entry of the game's string
    /// table, inside <paramref name="format"/> markup when given.
    /// </summary>
    public static LocalizationText LocalizedText(RectTransform rt, string entry, float size, Color color, string? format = null)
    {
        var label = format is null ? rt.GameObject.AddComponent<LocalizationText>() : rt.GameObject.AddComponent<FormatLocalizationText>();
        if (label is FormatLocalizationText formatted)
            formatted.format = format!;
        Styled(label, size, color);
        // Set after the component woke: it listens from its next enable, or at once when it is on.
        label.StringReference = new LocalizedString(GameText.TABLE, entry);
        return label;
    }

    /// <summary>A rectangle node between two anchors, inset by <paramref name="offsetMin"/>/<paramref name="offsetMax"/>, pivot at its centre.</summary>
    public static Node RectNode(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default) => new(name)
    {
        Ui = true,
        AnchorMin = anchorMin,
        AnchorMax = anchorMax,
        Pivot = new Vector2(0.5f, 0.5f),
        OffsetMin = offsetMin,
        OffsetMax = offsetMax,
    };

    /// <summary>A rectangle node of <paramref name="size"/> whose centre sits at <paramref name="position"/> from a point anchor.</summary>
    public static Node CentredNode(string name, Vector2 anchor, Vector2 position, Vector2 size) => new(name)
    {
        Ui = true,
        AnchorMin = anchor,
        AnchorMax = anchor,
        Pivot = new Vector2(0.5f, 0.5f),
        SizeDelta = size,
        AnchoredPosition = position,
    };

    /// <summary>An image that lets taps through, for a node's components.</summary>
    public static Image ImageOf(Sprite? sprite, Color color, bool sliced = false)
    {
        var image = new Image { Sprite = sprite, Color = color };
        if (sliced)
            image.ImageType = Host.UI.Image.Type.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred label in the shipped font that lets taps through, for a node's components.</summary>
    public static TextComponent TextOf(string text, float size, Color color)
    {
        var label = Styled(new TextComponent(), size, color);
        label.Text = text;
        return label;
    }

    /// <summary>Markup around a localised text: the table holds only the words.</summary>
    public const string BOLD = "<b>{0}</b>";

    /// <summary>
    /// A centred label like <see cref="TextOf"/> that shows an entry of the game's string table, with its
    /// <paramref name="arguments"/> and, when <paramref name="format"/> is given, inside that markup.
    /// </summary>
    public static LocalizationText LocalizedTextOf(string entry, float size, Color color, string table = GameText.TABLE, string? format = null, object[]? arguments = null)
    {
        var label = format is null ? LocalizedTextOf<LocalizationText>(entry, size, color, table) : LocalizedTextOf<FormatLocalizationText>(entry, size, color, table);
        if (label is FormatLocalizationText formatted)
            formatted.format = format!;
        if (arguments is not null)
            label.m_StringReference!.Arguments = arguments;
        return label;
    }

    /// <summary>A centred localised label of one of the variants (a toggle, a format…).</summary>
    public static T LocalizedTextOf<T>(string entry, float size, Color color, string table = GameText.TABLE) where T : LocalizationText, new() =>
        Styled(new T { m_StringReference = new LocalizedString(table, entry) }, size, color);

    private static T Styled<T>(T label, float size, Color color) where T : TextComponent
    {
        label.Font = FontAsset.Default;
        label.FontSize = size;
        label.Color = color;
        label.HorizontalAlignment = HorizontalTextAlignment.Center;
        label.VerticalAlignment = VerticalTextAlignment.Middle;
        label.RaycastTarget = false;
        return label;
    }
}
