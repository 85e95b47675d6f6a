/*
 * Checks that an instantiated copy shares neither its property block nor its material with the
 * template: the copy gets new colours in both, and the template must still show its own.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Mathematics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Host.Tests.Rendering;

public class RendererCloneTests
{
    [Fact]
    public void ACopyTintsAndRecoloursWithoutTouchingItsTemplate()
    {
        GameHost.Create();
        var template = GameObject.CreateTemplate("t");
        var original = template.AddComponent<SpriteRenderer>();
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Red);
        original.SetPropertyBlock(block);
        original.Material.SetColor("_Color", Color.Green);

        var copy = GameObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var blue = new MaterialPropertyBlock();
        blue.SetColor("_Color", Color.Blue);
        copy.SetPropertyBlock(blue);
        // Were the material shared, this would turn the template's green to yellow.
        copy.Material.SetColor("_Color", Color.Yellow);

        var read = new MaterialPropertyBlock();
        original.GetPropertyBlock(read);
        Assert.Equal(Color.Red, read.GetColor("_Color"));
        Assert.Equal(Color.Green, original.Material.GetColor("_Color"));
    }
}
