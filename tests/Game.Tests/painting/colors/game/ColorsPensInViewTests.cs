using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>Every pen of the row stands in view, clear of the foreground rocks, and a tap on it picks it.</summary>
public sealed class ColorsPensInViewTests
{
    private const float PixelsPerUnit = 10f;

    [Fact]
    public void No_pen_of_the_row_stands_behind_the_foreground_and_each_one_picks_on_a_tap()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameColors);
        var play = new ColorsPlay(scene.Step);
        play.WaitForPicture(null, scene.StepUntil);
        var game = ColorsPlay.Game!;
        var front = MinigameController.Instance!.GameObject.Transform.Find("Front")!.GetComponent<SvgRenderer>()!;
        var row = game.SquidSet.SelectedSquids.Where(s => !ReferenceEquals(s, game.CurrentLevel!.SelectedSquid)).ToList();
        Assert.NotEmpty(row);
        foreach (var pen in row)
        {
            var body = pen.GetComponent<BoxCollider2D>()!.Bounds;
            Assert.True(FrontPixelsIn(front, body) == 0, $"{pen.Name} at {pen.Transform.Position} stands behind the foreground: {FrontPixelsIn(front, body)} pixels in {body.Min}..{body.Max}, front {front.Bounds.Min}..{front.Bounds.Max}");
        }
        // The clickable ones (the picture's colours) take a tap on their body.
        foreach (var pen in row.Where(static s => s.IsClickable))
        {
            play.Tap(pen);
            Assert.Same(pen, game.CurrentLevel!.SelectedSquid);
        }
    }

    /// <summary>Opaque pixels of the foreground picture inside <paramref name="area"/>, at ten pixels a unit.</summary>
    private static int FrontPixelsIn(SvgRenderer front, Bounds area)
    {
        var picture = front.Picture!;
        var size = front.Bounds.Size;
        int width = (int)(size.X * PixelsPerUnit), height = (int)(size.Y * PixelsPerUnit);
        var pixels = picture.Rasterize(width, height).GetPixels32();
        var min = front.Bounds.Min;
        int count = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Rows start at the picture's bottom.
                var world = new Vector3(min.X + (x + 0.5f) / PixelsPerUnit, min.Y + (y + 0.5f) / PixelsPerUnit, area.Center.Z);
                if (pixels[x + y * width].A > 128 && area.Contains(world)) count++;
            }
        return count;
    }
}
