/*
 * Builds the loading holder without booting the game and measures where the parts of its progress
 * screen lie. Positions are fractions of the screen's height, so the checks do not depend on
 * resolution. From the bottom up the order must be scenery, percentage, bar, notice, with touching
 * edges allowed.
 */
using System.Numerics;
using Spindle.Game.Boot.Loading;
using Spindle.Host.Hosting;
using Spindle.Host.Scenes;

namespace Spindle.Game.Tests.Boot;

public sealed class LoadingLayoutTests
{
    // Fractions of the screen from the bottom: (bottom, top) of a child of the progress screen.
    private static (float Bottom, float Top) Span(Transform screen, string name)
    {
        var corners = new Vector3[4];
        ((RectTransform)screen).GetWorldCorners(corners);
        // The screen's edge and height are copied out before the same array is filled again with
        // the child's corners. Index 0 is a bottom corner and index 1 the top one above it.
        float low = corners[0].Y, height = corners[1].Y - corners[0].Y;
        ((RectTransform)screen.Find(name)!).GetWorldCorners(corners);
        return ((corners[0].Y - low) / height, (corners[1].Y - low) / height);
    }

    [Fact]
    public void The_bar_and_its_percentage_sit_in_the_sky_between_the_notice_and_the_yarn_balls()
    {
        var host = GameHost.Create();
        var holder = LoadingHolder.Build();
        host.Step();
        var screen = holder.Transform.Find("Progress")!;
        var bar = Span(screen, "Bar");
        var percent = Span(screen, "Percent");
        var notice = Span(screen, "Notice");

        Assert.True(percent.Bottom >= LoadingHolder.SCENERY_TOP, $"the percentage reaches down to {percent.Bottom:0.000}, into the hills and yarn balls");
        Assert.True(percent.Top <= bar.Bottom, "the percentage runs into the bar");
        Assert.True(bar.Top <= notice.Bottom, "the bar runs into the skipped-level notice");
    }
}
