/*
 * Builds a step by chained calls. CircleFocus or RectangleFocus creates the data, each setter
 * changes that same object and returns it, and Build passes it to the command that opens the
 * overlay. Setters may come in any order before Build; repeating one overwrites its value, except
 * ActiveOther, which adds an entry.
 */
using System.Numerics;
using Spindle.Game.Elements;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Stagewise.Commands;

namespace Spindle.Game.TutorialSystem;

/// <summary>Describes one tutorial step fluently and opens the overlay with it.</summary>
public static class TutorialBuilder
{
    public static TutorialActiveData CircleFocus(Transform target) => Focus(target, TutorialActiveData.TypeFocus.Circle);

    public static TutorialActiveData RectangleFocus(Transform target) => Focus(target, TutorialActiveData.TypeFocus.Rectangle);

    /// <summary>
    /// Each call creates its own FocusData, so changing one step's hand or tap action leaves other
    /// steps alone.
    /// </summary>
    private static TutorialActiveData Focus(Transform target, TutorialActiveData.TypeFocus type) => new()
    {
        target = target,
        typeFocus = type,
        focusSize = new Vector2(175f, 175f),
        closeOnFinish = true,
        focusData = new TutorialActiveData.FocusData
        {
            posGraphic = Vector2.Zero,
            handScale = Vector3.One,
            clickSize = new Vector2(175f, 175f),
        },
    };

    /// <summary>
    /// A camera given here also turns off the canvas-based lookup for UI targets; null keeps that
    /// lookup, with the flow's camera as fallback.
    /// </summary>
    public static TutorialActiveData SetCameraConvert(this TutorialActiveData data, Camera? camera)
    {
        data.cameraConvert = camera;
        return data;
    }

    /// <summary>
    /// The overlay then raises the target through a sorting canvas and shrinks the hole to zero
    /// instead of to focusSize.
    /// </summary>
    public static TutorialActiveData OverrideCanvas(this TutorialActiveData data)
    {
        data.overrideCanvas = true;
        return data;
    }

    public static TutorialActiveData OnClick(this TutorialActiveData data, Action? action)
    {
        data.focusData.onClick = action;
        return data;
    }

    public static TutorialActiveData ClickSize(this TutorialActiveData data, float x, float y)
    {
        data.focusData.clickSize = new Vector2(x, y);
        return data;
    }

    /// <summary>
    /// Final size of the hole; without a delay it also sets the start, 20 times larger, so 175
    /// begins at 3500.
    /// </summary>
    public static TutorialActiveData FocusSize(this TutorialActiveData data, float x, float y)
    {
        data.focusSize = new Vector2(x, y);
        return data;
    }

    public static TutorialActiveData PosHandGraphic(this TutorialActiveData data, float x, float y)
    {
        data.focusData.posGraphic = new Vector2(x, y);
        return data;
    }

    /// <summary>
    /// Shifts the hole and the hand together.
    /// </summary>
    public static TutorialActiveData PosTargetOffset(this TutorialActiveData data, float x, float y)
    {
        data.targetOffset = new Vector2(x, y);
        return data;
    }

    public static TutorialActiveData HandScale(this TutorialActiveData data, float x, float y, float z)
    {
        data.focusData.handScale = new Vector3(x, y, z);
        return data;
    }

    public static TutorialActiveData SetSprite(this TutorialActiveData data, Sprite? sprite)
    {
        data.sprite = sprite;
        return data;
    }

    /// <summary>
    /// Shifts only the hand, on top of targetOffset: (0, 50) plus (10, 0) puts it at (10, 50).
    /// </summary>
    public static TutorialActiveData SetClickOffset(this TutorialActiveData data, float x, float y)
    {
        data.focusData.targetOffset = new Vector2(x, y);
        return data;
    }

    /// <summary>
    /// Holds back both the shrink and the narrator; at zero or less the hole starts on the target
    /// at once.
    /// </summary>
    public static TutorialActiveData SetDelay(this TutorialActiveData data, float seconds)
    {
        data.delayTime = seconds;
        return data;
    }

    /// <summary>
    /// Null or empty text closes the narrator for this step.
    /// </summary>
    public static TutorialActiveData SetTextContent(this TutorialActiveData data, string? text)
    {
        data.textContent = text;
        return data;
    }

    /// <summary>
    /// With false the overlay stays open after the tap; the tap action runs either way.
    /// </summary>
    public static TutorialActiveData CloseOnFinish(this TutorialActiveData data, bool close)
    {
        data.closeOnFinish = close;
        return data;
    }

    /// <summary>
    /// The id indexes the overlay's otherObjects, and one out of range is skipped. Entries are
    /// applied last to first, so if an id is added twice, the earlier position wins.
    /// </summary>
    public static TutorialActiveData ActiveOther(this TutorialActiveData data, int id, float x, float y)
    {
        (data.otherData ??= new List<TutorialActiveData.OtherData>()).Add(new TutorialActiveData.OtherData { id = id, pos = new Vector2(x, y) });
        return data;
    }

    /// <summary>Opens the overlay with the step as its active data.</summary>
    public static void Build(this TutorialActiveData data) => GameCommand.Add<GameTutorialElement>().ActiveData(data).Build();
}
