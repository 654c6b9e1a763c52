/*
 * Builds a three-piece frame (top, middle, bottom) and checks how it fits a given content height.
 * Piece makes one solid-colour picture, and Frame stacks three of them and hands the frame its two
 * spans. The tests then go through RecordOriginSize, which stores the unstretched heights, and
 * SetContentHeight, which returns the total height and scales the middle. The order matters:
 * without recorded heights the frame knows its total but leaves its pieces alone.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

[Collection("Engine")]
public sealed class StretchableFrameTests
{
    private static SvgRenderer Piece(Transform parent, string name, int heightPixels, float y)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.Picture = SvgPicture.FromSvgText(
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"400\" height=\"{heightPixels}\"><rect width=\"400\" height=\"{heightPixels}\" fill=\"#FFF7E6\"/></svg>", name);
        return renderer;
    }

    /// <summary>
    /// The default spans equal the heights of the top and bottom pictures, 50 and 25 pixels at 100
    /// pixels a unit, so the total is the content height plus 0.75.
    /// </summary>
    private static VariableHeightMosaicSVG Frame(float topSpan = 0.5f, float bottomSpan = 0.25f)
    {
        var frame = new GameObject("Frame").AddComponent<VariableHeightMosaicSVG>();
        frame._top = Piece(frame.Transform, "Top", 50, 0f);
        frame._middle = Piece(frame.Transform, "Middle", 100, -1f);
        frame._bottom = Piece(frame.Transform, "Bottom", 25, -2f);
        frame._topSpan = topSpan;
        frame._bottomSpan = bottomSpan;
        return frame;
    }

    [Theory]
    [InlineData(3f, 3.75f, 3f)]
    [InlineData(0.5f, 1.25f, 0.5f)]
    public void The_middle_stretches_to_the_content_and_the_bottom_follows_its_lower_edge(float content, float total, float middleScale)
    {
        using var engine = new TestEngine();
        var frame = Frame();
        frame.RecordOriginSize();

        // Top 0.5, middle 1 and bottom 0.25 units at a middle scale of 1.
        Assert.Equal(total, frame.SetContentHeight(content), 4);
        Assert.Equal(total, frame.GetHeight(), 4);
        // Content 3 gives total 3.75 and stretch 3, so the bottom moves from -2 to -4, down by the
        // two units the middle gained.
        float stretch = total - 0.5f - 0.25f;
        Assert.Equal(middleScale, frame._middle!.Transform.LocalScale.Y, 4);
        Assert.Equal(stretch / 1f, frame._middle.Transform.LocalScale.Y, 4);
        Assert.Equal(-1f - stretch, frame._bottom!.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Origin_heights_are_recorded_once_and_a_frame_without_them_does_not_stretch()
    {
        using var engine = new TestEngine();
        var frame = Frame();
        Assert.Equal(3.75f, frame.SetContentHeight(3f), 4);
        Assert.Equal(1f, frame._middle!.Transform.LocalScale.Y);
        Assert.Equal(-2f, frame._bottom!.Transform.LocalPosition.Y);

        frame.RecordOriginSize();
        // The height of 3 given before the recording was kept, so Refresh alone can now apply it.
        frame.Refresh();
        Assert.Equal(3f, frame._middle.Transform.LocalScale.Y, 4);
        // A second recording at the stretched scale would take the middle as 3 units high; it keeps 1.
        frame.RecordOriginSize();
        Assert.Equal(1f, frame._originMiddleHeight, 4);
        // With an origin height of 3 the scale here would come out as a third instead of 1.
        frame.SetContentHeight(1f);
        Assert.Equal(1f, frame._middle.Transform.LocalScale.Y, 4);
    }
}
