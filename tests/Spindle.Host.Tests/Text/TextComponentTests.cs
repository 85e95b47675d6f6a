/*
 * Checks that the canvas and world text components lay out, copy and draw through a recording
 * backend. Each test builds its objects in code, draws them directly and reads back the recorded
 * quads. xUnit constructs the class anew for each test, so each one starts with a fresh host.
 */
using System.Numerics;
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;
using Spindle.Host.UI.Text;

namespace Spindle.Host.Tests.Text;

public class TextComponentTests
{
    private readonly GameHost host = GameHost.Create();

    [Fact]
    public void TheCanvasTextLaysOutInItsRectAndCopiesKeepTheirOwnText()
    {
        var parent = GameObject.CreateUI("panel");
        parent.RectTransform!.SizeDelta = new Vector2(400f, 300f);
        var go = GameObject.CreateUI("label");
        go.Transform.SetParent(parent.Transform, false);
        go.RectTransform!.AnchorMin = Vector2.Zero;
        go.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        go.RectTransform.SizeDelta = Vector2.Zero;
        var text = go.AddComponent<TextComponent>();
        text.FontSize = 80f;
        text.Text = "Hi Hi Hi";
        // The label is half of 400 wide. "Hi Hi" needs about 205 at size 80, so each word gets its
        // own line; at the full 400 all three fit on one.
        var one = text.PreferredHeight;
        go.RectTransform.AnchorMax = Vector2.One;
        Assert.True(text.PreferredHeight < one, "a wider rect needs fewer lines");

        var copy = GameObject.Instantiate(go, parent.Transform).GetComponent<TextComponent>()!;
        copy.Text = "copy";
        Assert.Equal("Hi Hi Hi", text.Text);

        var backend = new NullRenderBackend { Recorded = new() };
        text.Draw(new RenderContext(backend), 1f);
        // Six letters give six quads; the two spaces draw nothing.
        Assert.Equal(6, backend.Recorded.Count);
        Assert.All(backend.Recorded, q => Assert.InRange(q.TopLeft.X, -200f, 200f));
    }

    [Fact]
    public void AWorldTextCopiedFromALiveOneIsDrawnToo()
    {
        var go = new GameObject("count");
        var label = go.AddComponent<WorldText>();
        label.Text = "3";
        // Stepping first makes the label live before it is copied, so the copy must register
        // itself as a renderer.
        host.Step();
        var copy = GameObject.Instantiate(go).GetComponent<WorldText>()!;
        host.Step();
        Assert.Contains(copy, RenderRegistry.Renderers);
        Assert.Contains(label, RenderRegistry.Renderers);

        var backend = new NullRenderBackend { Recorded = new() };
        copy.Draw(new RenderContext(backend));
        var q = Assert.Single(backend.Recorded);
        Assert.InRange(q.TopLeft.X, -0.25f, 0f);
        Assert.True(q.TopLeft.Y > q.BottomLeft.Y, "local y up stays up without a camera flip");
    }
}
