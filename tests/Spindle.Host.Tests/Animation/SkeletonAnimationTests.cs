/*
 * Tests part-based skeleton animation, from the JSON data through track playback to the quads that
 * are drawn. Most tests make a bare SkeletonPlayer and advance it by calling Update, so no host is
 * needed; one runs the component on a host's frames and draws it into a recording backend. The
 * last test feeds malformed JSON to the skeleton, controller and clip loaders.
 */
using System.Numerics;
using Spindle.Host.Animation;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// During Open the lid follows y = 2t and alpha = 1 − t, and changes from sprite a to b at 0.5.
    /// The base has no track, so it keeps its own position. The lid is listed first but has the
    /// higher Order, which lets the drawing test tell sorting from file order.
    /// </summary>
    private const string JSON = """
        {
          "Parts": [
            { "Name": "lid", "Sprite": "a", "Order": 1 },
            { "Name": "base", "Sprite": "a", "Position": { "X": 0, "Y": -1, "Z": 0 } }
          ],
          "Clips": [
            {
              "Name": "Open", "Length": 1,
              "Tracks": [ {
                "Path": "lid",
                "Position": [ { "Time": 0, "Value": { "X": 0, "Y": 0, "Z": 0 } }, { "Time": 1, "Value": { "X": 0, "Y": 2, "Z": 0 } } ],
                "Color": [ { "Time": 0, "Value": { "R": 1, "G": 1, "B": 1, "A": 1 } }, { "Time": 1, "Value": { "R": 1, "G": 1, "B": 1, "A": 0 } } ],
                "Sprite": [ { "Time": 0, "Sprite": "a" }, { "Time": 0.5, "Sprite": "b" } ]
              } ]
            },
            { "Name": "Idle", "Length": 0.5, "Tracks": [] }
          ]
        }
        """;

    /// <summary>
    /// Ten pixels at 10 pixels per unit make a quad one unit wide. The two texture ids differ so
    /// that a recorded quad shows which sprite it used.
    /// </summary>
    private static readonly Sprite a = new("a", new TextureId(1), 10, 10, new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f);
    private static readonly Sprite b = new("b", new TextureId(2), 10, 10, new Rect(0, 0, 10, 10), new Vector2(0.5f, 0.5f), 10f);

    private static SkeletonPlayer Player() => new(SkeletonData.FromJson(JSON, [a, b])!);

    /// <summary>
    /// Past the end, a clip that doesn't loop holds its last pose: 1.5 gives y 2 and alpha 0. A
    /// looping one wraps: 1.25 becomes 0.25, so y is 0.5 and the sprite is a again.
    /// </summary>
    [Theory]
    // time, looping, lid y, lid alpha, sprite
    [InlineData(0f, false, 0f, 1f, "a")]
    [InlineData(0.25f, false, 0.5f, 0.75f, "a")]
    [InlineData(0.5f, false, 1f, 0.5f, "b")]
    [InlineData(1.5f, false, 2f, 0f, "b")]
    [InlineData(1.25f, true, 0.5f, 0.75f, "a")]
    public void ClipsPoseTheirPartsAtTheTrackTime(float time, bool loop, float y, float alpha, string sprite)
    {
        var player = Player();
        player.AnimationState.SetAnimation(0, "Open", loop);
        player.Update(time);
        var lid = player.Skeleton.FindPart("lid")!;
        Assert.Equal(y, lid.Position.Y, 4);
        Assert.Equal(alpha, lid.Color.A, 4);
        Assert.Equal(sprite, lid.Sprite!.Name);
        Assert.Equal(-1f, player.Skeleton.FindPart("base")!.Position.Y);
    }

    [Fact]
    public void CompletionIsRaisedOncePerEndAndQueuedClipsFollow()
    {
        var player = Player();
        var state = player.AnimationState;
        var completed = new List<string>();
        var ended = new List<string>();
        state.Complete += e => completed.Add(e.Animation.Name);
        var open = state.SetAnimation(0, "Open", false)!;
        open.End += e => ended.Add(e.Animation.Name);
        // Queued with no delay, Idle takes over when Open ends.
        var idle = state.AddAnimation(0, "Idle", true, 0f)!;
        player.Update(0.5f);
        Assert.Empty(completed);
        // The total of 1.25 s passes Open's end at 1 s. The 0.25 s left over is not lost but goes
        // to Idle, as its TrackTime shows.
        player.Update(0.75f);
        Assert.Equal(["Open"], completed);
        Assert.Equal(["Open"], ended);
        Assert.Same(idle, state.GetCurrent(0));
        Assert.Equal(0.25f, idle.TrackTime, 4);
        // Idle goes from 0.25 to 1.25 and passes its 0.5 s length twice, at 0.5 and at 1. One
        // update must therefore raise two completions.
        player.Update(1f);
        Assert.Equal(["Open", "Idle", "Idle"], completed);
    }

    [Fact]
    public void AZeroTimeScaleLeavesTheTrackWhereItIsSetByHand()
    {
        var player = Player();
        var entry = player.AnimationState.SetAnimation(0, "Open", false)!;
        // With a scale of 0 the update adds no time but still poses, so the lid stands at 2 × 0.25
        // = 0.5 although a whole second is passed in.
        player.AnimationState.TimeScale = 0f;
        entry.TrackTime = 0.25f;
        player.Update(1f);
        Assert.Equal(0.5f, player.Skeleton.FindPart("lid")!.Position.Y, 4);
    }

    [Fact]
    public void ClearingATrackEndsItsEntryAndUnknownClipsAreLogged()
    {
        using var log = Log.Capture();
        var player = Player();
        var ended = 0;
        // Uses track 1 rather than 0. The clip loops, so it is the clearing, not the clip running
        // out, that raises End.
        player.AnimationState.SetAnimation(1, "Open", true)!.End += _ => ended++;
        player.AnimationState.ClearTrack(1);
        Assert.Null(player.AnimationState.GetCurrent(1));
        Assert.Equal(1, ended);
        Assert.Null(player.AnimationState.SetAnimation(0, "Nope", false));
        Assert.True(log.Contains("Nope"));
    }

    [Fact]
    public void TheComponentAdvancesOnGameTimeAndDrawsItsPartsTinted()
    {
        var host = GameHost.Create();
        var go = new GameObject("tunnel");
        var skeleton = go.AddComponent<SkeletonAnimation>();
        // The data must be assigned before the next lines use AnimationState and Skeleton.
        skeleton.SkeletonData = SkeletonData.FromJson(JSON, [a, b]);
        skeleton.AnimationState!.SetAnimation(0, "Open", false);
        skeleton.Skeleton!.SetColor(new Color(1f, 1f, 1f, 0.8f));
        // Four frames of 0.125 s bring the clip to 0.5, where the lid has y 1, alpha 0.5 and
        // sprite b.
        host.RunFrames(4, 0.125f);
        Assert.Equal(1f, skeleton.Skeleton.FindPart("lid")!.Position.Y, 4);

        var backend = new NullRenderBackend { Recorded = new() };
        skeleton.Draw(new RenderContext(backend));
        Assert.Equal(2, backend.Recorded.Count);
        // The base is drawn first because of its lower order, and shows only the skeleton's own
        // alpha of 0.8.
        Assert.Equal(0.8f, backend.Recorded[0].Color.A, 4);
        Assert.Equal(new TextureId(2), backend.Recorded[1].Texture);
        // The skeleton's tint multiplies the part's own alpha: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, backend.Recorded[1].Color.A, 4);
        Assert.Equal(1f, backend.Recorded[1].TopRight.X - backend.Recorded[1].TopLeft.X, 4);
    }

    [Fact]
    public void BadAnimationFilesAreLoggedAndGiveNothing()
    {
        using var log = Log.Capture();
        Assert.Null(SkeletonData.FromJson("{ \"Parts\": 3 }"));
        Assert.Null(AnimatorController.FromJson("not json"));
        Assert.Empty(KeyframeClip.FromJson("[{]"));
        // One error for each of the three loads, none of which throws.
        Assert.Equal(3, log.Errors.Count());
    }
}
