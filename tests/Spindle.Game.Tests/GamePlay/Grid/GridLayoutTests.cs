/*
 * Checks how rectangles on the canvas become GridRects on the ground plane, and when the layout
 * manager passes them to its members. Each test builds a LayoutScene, whose ZAt turns a distance
 * from the top of the canvas into the expected Z. Recorder members store each rectangle they
 * receive, so the length of a list is the number of layout passes. Layout requests are carried out
 * in later frames, so the tests step the host before reading the lists. Banner state is set
 * through static calls on FlowBannerController.
 */
using System.Numerics;
using Spindle.Game.GamePlay.Grid;
using Spindle.Host.Scenes;
using Spindle.Host.Timing;
using Stagewise;
using Stagewise.Components;

namespace Spindle.Game.Tests.GamePlay.Grid;

public class GridLayoutTests
{
    private sealed class Recorder : GridLayoutMember
    {
        public readonly List<GridRect> Rects = new();

        public override void UpdateLayoutMember(GridRect rect) => Rects.Add(rect);
    }

    /// <summary>
    /// Calling CanUpdateLayout marks the member as ready; a member without it is left out of the
    /// layout pass.
    /// </summary>
    private static Recorder NewMember(bool ready = true)
    {
        var member = new GameObject("member").AddComponent<Recorder>();
        if (ready)
            member.CanUpdateLayout();
        return member;
    }

    /// <summary>
    /// The anchor sits at the same height as the pivot on a canvas of 2280 units. With pivot 0.5,
    /// anchored y 200 and height 400, the centre lies at 1140 - 200 = 940, which gives 740 to 1140.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Rectangles => new()
    {
        // pivot y, anchored y, height, expected top and bottom (canvas units down from the top)
        { 1f, 0f, 400f, 0f, 400f },
        { 1f, -200f, 400f, 200f, 600f },
        { 0f, 0f, 300f, 1980f, 2280f },
        { 0f, 100f, 300f, 1880f, 2180f },
        { 0.5f, 0f, 1140f, 570f, 1710f },
        { 0.5f, 200f, 400f, 740f, 1140f },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void A_rectangle_is_projected_onto_the_plane_by_its_top_and_bottom(float pivotY, float anchoredY, float height, float top, float bottom)
    {
        var scene = new LayoutScene();
        var rect = scene.AddRect<GridLayoutRect>("rect", pivotY, anchoredY, height, NewMember());
        // Passing the canvas height twice describes a view that no banner has shortened.
        var r = rect.GetRect(scene.Camera, new Vector2(scene.CanvasHeight, scene.CanvasHeight));

        Assert.Equal(scene.ZAt(top), r.topLeft.Z, 3);
        Assert.Equal(scene.ZAt(top), r.topRight.Z, 3);
        Assert.Equal(scene.ZAt(bottom), r.bottomLeft.Z, 3);
        Assert.Equal(scene.ZAt(bottom), r.bottomRight.Z, 3);
        Assert.Equal(-scene.HalfWidth, r.topLeft.X, 3);
        Assert.Equal(scene.HalfWidth, r.topRight.X, 3);
        Assert.Equal(scene.HalfWidth, r.bottomRight.X, 3);
        Assert.Equal(0f, r.bottomLeft.Y, 5);
    }

    [Fact]
    public void A_tilted_camera_still_projects_onto_the_plane()
    {
        var scene = new LayoutScene();
        scene.Camera.Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
        // The point (0.5, 0.5) is the centre of the view, so the expected Z below is about 11.547.
        var p = GridLayoutRect.ToPlane(scene.Camera, new Vector3(0.5f, 0.5f, 0f));
        Assert.Equal(0f, p.Y, 4);
        // The view's centre ray from (0, 20, 0) tilted 30° off vertical meets the plane 20·tan 30° ahead.
        Assert.Equal(20f * MathF.Tan(MathF.PI / 6f), p.Z, 3);
    }

    [Fact]
    public void A_banner_raises_the_bottom_of_the_view_and_lays_out_every_member_one_frame_later()
    {
        var scene = new LayoutScene();
        var runtime = new GameObject("flow").AddComponent<StagewiseRuntimeController>();
        var grid = NewMember();
        var row = NewMember();
        var waiting = NewMember(ready: false);
        var manager = scene.AddManager(
            scene.AddRect<GridLayoutRect>("grid", 1f, 0f, 1200f, grid),
            scene.AddRect<GridLayoutRect>("row", 0f, 0f, 400f, row),
            scene.AddRect<GridLayoutRect>("later", 0f, 0f, 400f, waiting));
        // A frame without any request lays nothing out, so the passes counted later come from the
        // banner alone.
        scene.Host.Step();
        Assert.Empty(row.Rects);

        // 228 px on a 2280 px screen is a tenth of the canvas.
        FlowBannerController.UpdateBannerStatus(true);
        FlowBannerController.UpdateBannerHeight(228);
        // The first step raises the view and leaves the layout pending; members receive their
        // rectangles in the second step.
        scene.Host.Step();
        Assert.Equal(228f, scene.ViewRoot.OffsetMin.Y, 3);
        Assert.Empty(row.Rects);
        Assert.True(manager.IsLayoutPending);

        scene.Host.Step();
        Assert.Single(row.Rects);
        Assert.Single(grid.Rects);
        // This member never called CanUpdateLayout, so the pass skips it.
        Assert.Empty(waiting.Rects);
        // The row hangs from the bottom of the view and rises with it to 2280 - 228 = 2052, while
        // the grid hangs from the top and stays at 0.
        Assert.Equal(scene.ZAt(2280f - 228f), row.Rects[0].bottomLeft.Z, 3);
        Assert.Equal(scene.ZAt(0f), grid.Rects[0].topLeft.Z, 3);

        // Hiding the banner takes two frames again, one to lower the view and one for the second
        // pass.
        FlowBannerController.UpdateBannerStatus(false);
        scene.Host.RunFrames(2);
        Assert.Equal(2, row.Rects.Count);
        Assert.Equal(scene.ZAt(2280f), row.Rects[1].bottomLeft.Z, 3);
        GameObject.Destroy(runtime.GameObject);
    }

    [Fact]
    public void A_banner_already_shown_at_creation_raises_the_view_and_several_requests_make_one_pass()
    {
        var scene = new LayoutScene();
        FlowBannerController.UpdateBannerStatus(true);
        FlowBannerController.UpdateBannerHeight(114);
        var row = NewMember();
        var manager = scene.AddManager(scene.AddRect<GridLayoutRect>("row", 0f, 0f, 400f, row));
        // No frame has run yet, so the raise must happen while the manager is being added.
        Assert.Equal(114f, scene.ViewRoot.OffsetMin.Y, 3);
        // The first component keeps the full height and the second loses the banner's 114, which
        // leaves 2166.
        Assert.Equal(new Vector2(2280f, 2280f - 114f), manager.ViewSize());

        // Both requests fall before the next frame and share one pass, and the two further frames
        // must not add another.
        manager.UpdateGridLayout();
        manager.UpdateGridLayout();
        scene.Host.RunFrames(3);
        Assert.Single(row.Rects);
    }

    [Fact]
    public void A_wide_screen_matches_the_canvas_height_and_the_view_keeps_to_the_safe_sides()
    {
        var scene = new LayoutScene(1600, 2000);
        // Only the sides of the safe area move the anchors: 100 / 1600 = 0.0625 and 1500 / 1600 =
        // 0.9375. The insets of 50 above and below leave them at 0 and 1.
        Spindle.Host.Rendering.Screen.SetSafeArea(new Spindle.Host.Mathematics.Rect(100f, 50f, 1400f, 1900f));
        var manager = scene.AddManager();
        var scaler = scene.Canvas.GetComponent<Spindle.Host.UI.CanvasScaler>()!;
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
        Assert.Equal(FlowInfo.CanvasReferenceResolution(), scaler.ReferenceResolution);
        Assert.Equal(new Vector2(100f / 1600f, 0f), scene.ViewRoot.AnchorMin);
        Assert.Equal(new Vector2(1500f / 1600f, 1f), scene.ViewRoot.AnchorMax);
        Assert.NotNull(manager);

        // At 1000 by 2400 the screen is narrow, so the scaler matches the width, which is 0,
        // instead of the height, which is 1.
        var narrow = new LayoutScene(1000, 2400);
        narrow.AddManager();
        Assert.Equal(0f, narrow.Canvas.GetComponent<Spindle.Host.UI.CanvasScaler>()!.MatchWidthOrHeight);
    }
}
