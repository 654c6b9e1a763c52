/*
 * Moves pictures in a real window and checks that the device redraws only part of the frame, that
 * the part is small enough, and that the result still matches the frame drawn whole. Each test
 * lets the scene settle for four steps, then changes something, steps, and reads the device's
 * counters for that frame: PartFramesDrawn, LastPartPixels and LastCoveredPixels.
 * AssertWindowShowsWholeFrame compares the picture itself and needs ReadWindowAtFrameEnd to be on.
 * Pixel limits come from a 1920 x 1080 window at 108 pixels to a world unit, so another window
 * size or camera height would upset them. Without a display the tests are skipped.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>
/// What a frame drawn in part draws again: a picture on a clear ground that moves only where its picture shows, then
/// and now, not where its flat middle paints the same colour both times, and animations far apart each in its own
/// area. The window then shows what drawing the frame whole shows.
/// </summary>
public class VisibleAreaWindowTests
{
    [SkippableFact]
    public void A_moving_picture_on_a_clear_ground_is_drawn_again_only_around_its_shape()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-visible-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        // A world unit is 108 pixels: the cloud's quad is 432 pixels wide, its shape the middle 108.
        var cloud = CloudSprite();
        // Lies behind the cloud's path. The last move, to 1.2, 0.9, brings the cloud's shape over
        // the neighbour's lower left corner, so the partial redraw has to draw the neighbour there
        // as well.
        SceneKit.Sprite("neighbour", Color.Red, new Vector3(1.5f, 1.5f, 0f), order: -1, size: 0.5f);
        // The first frames have nothing earlier to build on, so the scene is shown a few times
        // before partial frames are counted.
        host.Step(4);
        const long quadPixels = 432L * 432L;

        // Positions are absolute, and the last step is the longest: 0.6 across and 1.1 up. Even
        // one box round the shape's old and new place is then about 173 x 227, some 39,000 pixels
        // before margins, against a limit of 93,312.
        foreach (var (x, y) in new[] { (0.1f, 0f), (0.35f, 0.05f), (0.6f, -0.2f), (1.2f, 0.9f) })
        {
            // Taken before the step, since the counter only grows. A rise of exactly one means
            // this frame was drawn, and drawn in part.
            int parts = device.PartFramesDrawn;
            cloud.Transform.Position = new Vector3(x, y, 0f);
            host.Step(1);
            Assert.True(device.PartFramesDrawn == parts + 1, $"the move to {x}, {y} was not drawn in part");
            Assert.True(device.LastPartPixels < quadPixels / 2, $"the move to {x}, {y} drew {device.LastPartPixels} pixels again, the quad covers {quadPixels}");
            AssertWindowShowsWholeFrame(device);
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_moving_mask_and_what_it_masks_show_as_drawn_whole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-visible-mask-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        var camera = SceneKit.Camera(background: Color.Black);
        StencilPieces.Place(camera, new Vector3(-2f, 0f, 0f));
        // StencilPieces.Place must already have run, because the mask is found by its object name.
        // Renaming it there breaks this test.
        var mask = GameObject.Find("round mask")!.Transform;
        host.Step(4);
        var start = mask.Position;
        for (int frame = 1; frame <= 3; frame++)
        {
            int parts = device.PartFramesDrawn;
            // Each place is worked out from the start and not from the last frame, so frame 3
            // stands 0.9 across and 0.3 up from where the mask began.
            mask.Position = start + new Vector3(0.3f * frame, 0.1f * frame, 0f);
            host.Step(1);
            Assert.True(device.PartFramesDrawn == parts + 1, $"frame {frame} was not drawn in part");
            // Only the picture and the partial draw are checked here; there is no limit on the
            // pixels drawn.
            AssertWindowShowsWholeFrame(device);
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void Animations_far_apart_are_drawn_again_each_in_its_own_area()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-areas-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        // Six half-unit squares (54 pixels) round the screen, each nudged every frame as a breathing mascot is.
        var places = new[] { (-7f, 3.5f), (0f, 3.5f), (7f, 3.5f), (-7f, -3.5f), (0f, -3.5f), (7f, -3.5f) };
        var squares = places.Select((p, i) => SceneKit.Sprite($"square{i}", Color.Yellow, new Vector3(p.Item1, p.Item2, 0f), size: 0.5f)).ToArray();
        host.Step(4);
        for (int frame = 1; frame <= 3; frame++)
        {
            int parts = device.PartFramesDrawn;
            // All six squares move before the one step, so their changes fall in the same frame.
            // Each moves 0.05 units, about 5 pixels, a frame.
            for (int i = 0; i < squares.Length; i++)
                squares[i].Transform.Position = new Vector3(places[i].Item1 + 0.05f * frame, places[i].Item2, 0f);
            host.Step(1);
            Assert.True(device.PartFramesDrawn == parts + 1, $"frame {frame} was not drawn in part");
            // Each square's area: its old and new place with the margins, about 64 x 62 pixels.
            Assert.True(device.LastPartPixels < squares.Length * 70 * 70, $"frame {frame} drew {device.LastPartPixels} pixels again for six squares");
            AssertWindowShowsWholeFrame(device);
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void Where_an_arm_and_a_body_breathe_over_each_other_their_pixels_are_drawn_again_once()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-overlap-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        // A body two units wide (216 pixels) and a half-unit arm over its corner, each breathing in its own area.
        var body = SceneKit.Sprite("body", new Color(1f, 0.5f, 0f, 0.8f), size: 2f);
        var arm = SceneKit.Sprite("arm", new Color(0.2f, 0.8f, 0.3f, 0.7f), new Vector3(1f, 1f, 0f), order: 1, size: 0.5f);
        host.Step(4);

        for (int round = 1; round <= 2; round++)
        {
            // Body and arm are first moved alone, one frame each, to learn what either costs by
            // itself. These figures are the yardstick for the frame in which both move.
            Nudge(host, body);
            long bodyPixels = device.LastPartPixels;
            Nudge(host, arm);
            long armPixels = device.LastPartPixels;
            int parts = device.PartFramesDrawn;
            // The body is moved without a step, so that the step inside the next Nudge draws both
            // moves in one frame.
            body.Transform.Position += new Vector3(0.01f, 0f, 0f);
            Nudge(host, arm);
            Assert.True(device.PartFramesDrawn == parts + 1, $"round {round}: the breath was not drawn in part");
            // The arm lies over the body's corner, so the two areas overlap. If the overlap is
            // counted once, the total must be smaller than the sum of the two.
            Assert.True(device.LastPartPixels < bodyPixels + armPixels, $"round {round}: {device.LastPartPixels} pixels drawn again, the body's area alone {bodyPixels}, the arm's {armPixels}");
            AssertWindowShowsWholeFrame(device);
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_drifting_under_an_unchanged_opaque_plate_is_drawn_again_only_beside_it(bool badgeOnPlateMoves)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-covered-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        // The cloud's shape (108 pixels) drifts half under a plate three units wide drawn over it, a badge on the plate.
        var cloud = CloudSprite();
        var plate = SceneKit.Sprite("plate", Color.Red, order: 1, size: 3f);
        var texels = plate.Sprite!.Texture;
        // The opaque texels are worked out from the plate's own pixels and noted on its texture
        // before the first frame. The test relies on the device leaving out what lies beneath
        // them.
        texels.NoteOpaqueTexels(OpaqueTexels.Of(texels.GetPixels32(), texels.Width, texels.Height));
        // See-through, and placed over the part of the plate that the cloud drifts beneath. When
        // it moves, the plate's pixels there have to be drawn again.
        var badge = SceneKit.Sprite("badge", new Color(1f, 1f, 0f, 0.6f), new Vector3(1.2f, 0f, 0f), order: 2, size: 0.5f);
        host.Step(4);

        for (int frame = 1; frame <= 3; frame++)
        {
            int parts = device.PartFramesDrawn;
            // The plate ends at x 1.5. In frame 1 the cloud's shape spans 1.05 to 2.05, so a
            // little under half of it is hidden; by frame 3, from 1.15 to 2.15, about a third is.
            cloud.Transform.Position = new Vector3(1.5f + 0.05f * frame, 0.02f * frame, 0f);
            if (badgeOnPlateMoves) badge.Transform.Position = new Vector3(1.2f, 0.03f * frame, 0f);
            host.Step(1);
            Assert.True(device.PartFramesDrawn == parts + 1, $"frame {frame} was not drawn in part");
            AssertWindowShowsWholeFrame(device);
            // The same drift has two right answers. With the badge still, a good part of the
            // cloud's area can be left out; with the badge moving over the plate, the test demands
            // that nothing is.
            if (badgeOnPlateMoves)
                Assert.True(device.LastCoveredPixels == 0, $"frame {frame}: {device.LastCoveredPixels} pixels left out under the plate, though the badge on it moved");
            else
                // The cloud's area (its old and new place, about 17,000 pixels): the part under the plate is left out.
                Assert.True(device.LastPartPixels < 11000 && device.LastCoveredPixels > 5000,
                    $"frame {frame}: {device.LastPartPixels} pixels drawn again, {device.LastCoveredPixels} left out under the plate");
        }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Chooses what Move changes. None has no case there, so it leaves the transform alone.
    /// </summary>
    public enum FlatMove
    {
        None = 0,
        Drifts,
        Breathes,
        Sways,
    }

    [SkippableTheory]
    [InlineData(FlatMove.Drifts)]
    [InlineData(FlatMove.Breathes)]
    [InlineData(FlatMove.Sways)]
    public void A_moving_picture_is_not_drawn_again_where_its_flat_middle_stays(FlatMove move)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-flat-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        // An outlined white plate about 390x195 pixels, behind a neighbour that stays: its white middle paints the same pixels wherever it moves.
        var plate = FlatPlate(Color.White);
        // Drawn over the plate's middle and never moved, so it must survive on screen whether or
        // not the pixels under it are drawn again.
        SceneKit.Sprite("neighbour", Color.Red, new Vector3(-0.5f, 0f, 0f), order: 1, size: 0.5f);
        host.Step(4);

        for (int frame = 1; frame <= 3; frame++)
        {
            int parts = device.PartFramesDrawn;
            Move(plate.Transform, move, frame);
            host.Step(1);
            Assert.True(device.PartFramesDrawn == parts + 1, $"{move}, frame {frame}: not drawn in part");
            AssertWindowShowsWholeFrame(device);
            // The limit is about a quarter of the plate's 390 x 195 pixels. The outline and the
            // rounded ends do change and are drawn again, so the whole plate can't be left out.
            Assert.True(device.LastCoveredPixels > 20000, $"{move}, frame {frame}: {device.LastCoveredPixels} pixels left out of {device.LastPartPixels + device.LastCoveredPixels}");
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moving_picture_is_drawn_again_over_its_flat_middle_where_that_shows_a_change(bool seeThrough)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-flat-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Blue);
        // Seen through, the plate shows the badge moving under it; opaque, the badge moves over its middle.
        var plate = FlatPlate(seeThrough ? new Color(1f, 1f, 1f, 0.8f) : Color.White);
        var badge = SceneKit.Sprite("badge", Color.Red, Vector3.Zero, order: seeThrough ? -1 : 1, size: 0.5f);
        host.Step(4);

        for (int frame = 1; frame <= 3; frame++)
        {
            Move(plate.Transform, FlatMove.Drifts, frame);
            // Plate and badge move in the same frame, so the plate's middle can't be skipped just
            // because its own colour stays the same.
            badge.Transform.Position = new Vector3(0.05f * frame, 0f, 0f);
            host.Step(1);
            AssertWindowShowsWholeFrame(device);
            // The count must be exactly zero. Leaving out even a part of the middle could keep the
            // badge's old place on screen.
            Assert.True(device.LastCoveredPixels == 0, $"frame {frame}: {device.LastCoveredPixels} pixels left out though the badge moved there");
        }
        Directory.Delete(dir, recursive: true);
    }

    private static SvgRenderer FlatPlate(Color tint)
    {
        var renderer = new GameObject("plate").AddComponent<SvgRenderer>();
        // The outline is 8 wide and centred on the rectangle's edge, so it reaches 4 inwards and
        // the flat middle runs from 24 to 336 across and 24 to 156 up, less the rounded corners.
        // The 20 units round the rectangle keep the outline inside the view box.
        renderer.Picture = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 360 180' width='360' height='180'>"
            + "<rect x='20' y='20' width='320' height='140' rx='40' fill='#FFFFFF' stroke='#2B2147' stroke-width='8'/></svg>", "plate");
        renderer.Color = tint;
        return renderer;
    }

    /// <summary>
    /// Each case sets its property outright from the frame number, so the plate is expected to
    /// start at the origin, unscaled and unturned. By frame 3 it has drifted 0.039 units, about 4
    /// pixels, or grown to 1.018 by 1.03, or turned 2.7 degrees. These moves are small beside the
    /// plate, so the old and new flat middles overlap almost wholly.
    /// </summary>
    private static void Move(Transform transform, FlatMove move, int frame)
    {
        switch (move)
        {
            case FlatMove.Drifts: transform.Position = new Vector3(0.013f * frame, 0.004f * frame, 0f); break;
            case FlatMove.Breathes: transform.LocalScale = new Vector3(1f + 0.006f * frame, 1f + 0.01f * frame, 1f); break;
            case FlatMove.Sways: transform.LocalEulerAngles = new Vector3(0f, 0f, 0.9f * frame); break;
        }
    }

    private static void Nudge(EngineHost host, SpriteRenderer sprite)
    {
        // Adds about one pixel to the current place, so repeated calls add up. The single step
        // makes LastPartPixels, read right afterwards, belong to this move.
        sprite.Transform.Position += new Vector3(0.01f, 0f, 0f);
        host.Step(1);
    }

    /// <summary>A 64-texel picture, clear but for a 16-texel square in its middle, smoothed, four units wide.</summary>
    private static SpriteRenderer CloudSprite()
    {
        var texture = new Texture2D(64, 64) { Name = "cloud", FilterMode = FilterMode.Bilinear };
        // A new array is all zeros, which is fully clear, so only the middle has to be filled.
        // Texels 24 to 39 leave 24 clear ones on each side.
        var pixels = new Color32[64 * 64];
        for (int y = 24; y < 40; y++)
            for (int x = 24; x < 40; x++)
                pixels[y * 64 + x] = new Color32(255, 255, 255, 200);
        texture.SetPixels32(pixels);
        texture.Apply();
        var renderer = new GameObject("cloud").AddComponent<SpriteRenderer>();
        // At 16 texels to a unit the picture is 64 / 16 = 4 units wide and its visible square one
        // unit.
        renderer.Sprite = Sprite.Create(texture, 16f);
        return renderer;
    }

    private static void AssertWindowShowsWholeFrame(RaylibRenderDevice device)
    {
        // LastWindowFrame is what partial drawing left on screen, and CaptureFrame gives the whole
        // frame to hold it against. The first is null unless ReadWindowAtFrameEnd was set before
        // the step.
        var shown = device.LastWindowFrame!;
        var whole = device.CaptureFrame()!;
        int differing = 0;
        for (int y = 0; y < whole.Height; y++)
            for (int x = 0; x < whole.Width; x++)
            {
                Color32 a = shown.GetPixel32(x, y), b = whole.GetPixel32(x, y);
                // A difference of one level in a channel is let through as rounding; two levels
                // count. Alpha is not compared.
                if (Math.Abs(a.R - b.R) > 1 || Math.Abs(a.G - b.G) > 1 || Math.Abs(a.B - b.B) > 1) differing++;
            }
        Assert.True(differing == 0, $"{differing} pixels of the window differ from the frame drawn whole");
    }
}
