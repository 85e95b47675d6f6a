/*
 * Turns a tap into a board point: the screen position goes through the camera to a world point,
 * which then slides along the view onto y = 0 and is handed to the member.
 */
using System.Numerics;
using Spindle.Host.Diagnostics;
using Spindle.Host.Input;
using Spindle.Host.Rendering;

namespace Spindle.Game.GamePlay.Grid;

/// <summary>A layout rectangle that turns a tap on it into a point on the board's plane for its member.</summary>
public class GridLayoutRectClickable : GridLayoutRect, IPointerClickHandler
{
    public Camera? mainCamera;
    private IGridLayoutClickable? clickable;

    protected override void Awake()
    {
        base.Awake();
        // The member must be set before Awake, as it is cast just once; a wrong or missing one
        // leaves every tap ignored.
        clickable = member as IGridLayoutClickable;
        if (clickable is null)
            Log.Error($"{Name}: the member {member?.GetType().Name ?? "none"} does not take taps.");
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var camera = mainCamera ?? Camera.Main;
        if (clickable is null || camera is null)
            return;
        clickable.OnClick(ScreenToPlane(camera, eventData.Position));
    }

    public static Vector3 ScreenToPlane(Camera camera, Vector2 screen) =>
        AlongView(camera, camera.ScreenToWorldPoint(new Vector3(screen, 0f)));
}
