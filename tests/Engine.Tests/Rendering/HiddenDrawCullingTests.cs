/*
 * Plays the same scripted quads through HiddenDrawCulling and straight into a
 * RecordingRenderDevice, then compares pixels, call counts and the culling counters. Picture
 * builds the textures and notes their opaque texels, DrawOver plays one case, and Draw wraps it in
 * a recorded frame. Drawing goes to the device that Begin returns, and End comes before the
 * recorder's EndFrame so that calls held back still land in that frame. Several tests keep one
 * culling object over many frames, because what it does with a frame depends on the frames before.
 * The texel theories check the opaque rectangles that decide what counts as a cover.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// A sky and what is drawn over it, sent through the culling step to a rasterising recorder and straight to
/// another: the pixels must be the same, and the sky left out or clipped only where what is over it is opaque.
/// </summary>
[Collection("Engine")]
public class HiddenDrawCullingTests
{
    public enum Over
    {
        None = 0,
        OneWall,
        TwoWallsMeeting,
        WallLetThrough,
        WallWithClearRim,
        WallUnderStencil,
        TurnedWall,
        WallOnATarget,
        WallsWithASeam,
        SkyUnderMask,
        WallClippedAway,
    }

    private static readonly Vector2 Size = new(600f, 400f);

    /// <summary>
    /// The numbers are the sky draws expected to be left out and to be clipped. With OneWall the
    /// sky goes entirely (1, 0); with WallsWithASeam it stays but is clipped to the strip still
    /// seen (0, 1). The rows with two zeros are walls that look like covers and must not be taken
    /// for one.
    /// </summary>
    [Theory]
    [InlineData(Over.OneWall, 1, 0)]
    [InlineData(Over.TwoWallsMeeting, 1, 0)]
    [InlineData(Over.WallLetThrough, 0, 0)]
    [InlineData(Over.WallWithClearRim, 0, 0)]
    [InlineData(Over.WallUnderStencil, 0, 0)]
    [InlineData(Over.TurnedWall, 0, 0)]
    [InlineData(Over.WallOnATarget, 0, 0)]
    [InlineData(Over.WallsWithASeam, 0, 1)]
    [InlineData(Over.SkyUnderMask, 0, 0)]
    [InlineData(Over.WallClippedAway, 0, 0)]
    public void Draws_left_out_or_clipped_leave_the_same_pixels(Over over, int hidden, int trimmed)
    {
        using var engine = new TestEngine();
        var sky = Picture("sky", 64, 48, clearRim: false);
        var wall = Picture("wall", 50, 30, clearRim: false);
        var rimmed = Picture("rimmed", 50, 30, clearRim: true);
        var target = new RenderTexture(64, 64) { Name = "target" };

        var plain = Draw(null, over, sky, wall, rimmed, target);
        var culling = new HiddenDrawCulling();
        // Twice: a frame after one without covers sends its calls straight on.
        Draw(culling, over, sky, wall, rimmed, target);
        // TrimmedDraws runs on over the frames, so the count so far is taken off below;
        // HiddenLastFrame speaks for one frame only and needs no such start.
        long trimmedBefore = culling.TrimmedDraws;
        var culled = Draw(culling, over, sky, wall, rimmed, target);

        Assert.Equal(plain.Pixels, culled.Pixels);
        Assert.Equal(hidden, culling.HiddenLastFrame);
        // A hidden draw never reaches the recorder, while a clipped one still counts as a call:
        // OneWall goes from two quads to one, WallsWithASeam stays at three.
        Assert.Equal(plain.Calls - hidden, culled.Calls);
        Assert.Equal(trimmed, (int)(culling.TrimmedDraws - trimmedBefore));
    }

    [Fact]
    public void Frames_without_covers_go_straight_on_until_a_cover_comes()
    {
        using var engine = new TestEngine();
        var sky = Picture("sky", 64, 48, clearRim: false);
        var recorder = new RecordingRenderDevice();
        var culling = new HiddenDrawCulling();
        // The first frame is held back and has no cover in it, as a single half-clear quad hides
        // nothing. That is what lets the second go straight on.
        for (int frame = 0; frame < 2; frame++)
        {
            var device = culling.Begin(recorder);
            recorder.BeginFrame();
            device.DrawTexturedQuad(sky, new Rect(0, 0, 1, 1), Quad(0, 0, 40, 40), new Color(1f, 1f, 1f, 0.5f));
            // Held back, a call is not with the recorder yet; sent straight on, it is.
            Assert.Equal(frame == 0 ? 0 : 1, recorder.Pending.Count(c => c.Kind == DrawCommandKind.TexturedQuad));
            culling.End();
            recorder.EndFrame();
        }
        // Most frames then go to the device itself; one now and then is looked at, and a cover there holds the next back.
        var wall = Picture("wall", 50, 30, clearRim: false);
        int direct = 0;
        // Ends at the first frame that leaves a draw out. The bound of 40 makes a cover that is
        // never noticed fail the checks below instead of looping for ever.
        for (int frame = 0; frame < 40 && culling.HiddenLastFrame == 0; frame++)
        {
            var device = culling.Begin(recorder);
            if (ReferenceEquals(device, recorder)) direct++;
            recorder.BeginFrame();
            // This box lies wholly inside the opaque wall drawn next, so the sky is hidden as soon
            // as a frame is held back.
            device.DrawTexturedQuad(sky, new Rect(0, 0, 1, 1), Quad(10f, 10f, 50f, 50f), Color.White);
            device.DrawTexturedQuad(wall, new Rect(0, 0, 1, 1), Quad(0f, 0f, 400f, 300f), Color.White);
            culling.End();
            recorder.EndFrame();
        }
        // Counts the frames handed the recorder itself before the cover took effect. Fewer than 10
        // means the culling gives up going direct too early, more than 16 that it finds a cover
        // too late.
        Assert.InRange(direct, 10, 16);
        Assert.Equal(1, culling.HiddenLastFrame);
    }

    [Fact]
    public void Steady_frames_held_back_hidden_and_clipped_make_no_garbage()
    {
        using var engine = new TestEngine();
        var sky = Picture("sky", 64, 48, clearRim: false);
        var wall = Picture("wall", 50, 30, clearRim: false);
        var rimmed = Picture("rimmed", 50, 30, clearRim: true);
        var target = new RenderTexture(64, 64) { Name = "target" };
        var recorder = new RecordingRenderDevice();
        var culling = new HiddenDrawCulling();
        // The first frames may allocate buffers that later ones use again, so they run before the
        // count is taken.
        for (int i = 0; i < 3; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, culling.HiddenLastFrame);

        // Called directly and never made into a delegate, so the variables it captures need no
        // heap object that would spoil the count.
        void Frame()
        {
            recorder.BeginFrame();
            var device = culling.Begin(recorder);
            DrawOver(device, Over.OneWall, sky, wall, rimmed, target);
            // This second sky is drawn after the wall of OneWall, so only the rimmed walls can
            // cover it, and their seam leaves it in view. The one hidden draw of each frame is the
            // first sky.
            DrawOver(device, Over.WallsWithASeam, sky, wall, rimmed, target);
            culling.End();
            recorder.EndFrame();
        }
    }

    /// <summary>
    /// The layout is that of WallsWithASeam, where a seam that stays put is clipped to in the
    /// second frame. Here the strip left in view differs in each frame, so the sky has to be drawn
    /// whole.
    /// </summary>
    [Fact]
    public void A_seam_that_moves_every_frame_is_not_clipped_to()
    {
        using var engine = new TestEngine();
        var sky = Picture("sky", 64, 48, clearRim: false);
        var rimmed = Picture("rimmed", 50, 30, clearRim: true);
        var recorder = new RecordingRenderDevice();
        var culling = new HiddenDrawCulling();
        for (int frame = 0; frame < 6; frame++)
        {
            var device = culling.Begin(recorder);
            recorder.BeginFrame();
            float seam = 140f + frame;
            device.DrawTexturedQuad(sky, new Rect(0, 0, 1, 1), Quad(10.3f, 20.6f, 300.2f, 250.9f), Color.White);
            device.DrawTexturedQuad(rimmed, new Rect(0, 0, 1, 1), Quad(-100f, -100f, 500f, seam), Color.White);
            device.DrawTexturedQuad(rimmed, new Rect(0, 0, 1, 1), Quad(-100f, seam, 500f, 400f), Color.White);
            culling.End();
            recorder.EndFrame();
            // A device drawing only what changed compares clips exactly: one that moves would make it draw all.
            Assert.DoesNotContain(recorder.LastFrame, c => c.Kind == DrawCommandKind.Clip);
        }
        Assert.Equal(0, culling.TrimmedDraws);
    }

    /// <summary>
    /// The rim takes one texel from each side: 20 by 10 becomes 18 by 8, starting at (1, 1).
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 20, 10)]
    [InlineData(true, 1, 1, 18, 8)]
    public void A_picture_knows_its_opaque_texels(bool clearRim, int x, int y, int width, int height)
    {
        var texture = Picture("p", 20, 10, clearRim);
        Assert.True(texture.TryGetOpaqueTexels(out var texels));
        Assert.Equal(new RectInt(x, y, width, height), texels);
        // A write may make any texel clear.
        texture.SetPixel(10, 5, Color.Clear);
        // The noted rectangle is dropped at the write itself, before any Apply, so that a stale
        // one cannot hide what now shows through.
        Assert.False(texture.TryGetOpaqueTexels(out _));
    }

    /// <summary>
    /// At 40 by 12 the full-height band holds 32 * 12 = 384 texels and the full-width one 40 * 6 =
    /// 240, so the first wins. At 12 by 40 it is 4 * 40 = 160 against 12 * 34 = 408, so the second
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(40, 12, 4, 0, 32, 12)]
    [InlineData(12, 40, 0, 3, 12, 34)]
    public void A_plate_with_round_corners_knows_the_larger_of_its_two_opaque_bands(int width, int height, int x, int y, int bandWidth, int bandHeight)
    {
        // Clear corners four texels across and three down: the wide plate keeps its whole height, the tall one its width.
        var pixels = new Color32[width * height];
        for (int row = 0; row < height; row++)
            for (int column = 0; column < width; column++)
            {
                bool corner = (column < 4 || column >= width - 4) && (row < 3 || row >= height - 3);
                pixels[column + row * width] = corner ? default : new Color32(200, 40, 40, 255);
            }
        Assert.Equal(new RectInt(x, y, bandWidth, bandHeight), OpaqueTexels.Of(pixels, width, height));
    }

    private static (Color32[] Pixels, int Calls) Draw(HiddenDrawCulling? culling, Over over, Texture2D sky, Texture2D wall, Texture2D rimmed, RenderTexture target)
    {
        var recorder = new RecordingRenderDevice { RasterizeScreen = true };
        recorder.BeginFrame();
        recorder.Clear(Color.Black);
        // The clear above went to the recorder directly, so the culling sees only the quads and
        // state changes of the case. Without a culling object the same calls make the reference
        // picture.
        IRenderDevice device = culling?.Begin(recorder) ?? recorder;
        DrawOver(device, over, sky, wall, rimmed, target);
        culling?.End();
        recorder.EndFrame();
        var frame = recorder.CaptureFrame()!;
        // Quads on a render texture are not counted, so WallOnATarget gives one call, the sky.
        int calls = recorder.LastFrame.Count(c => c.Kind == DrawCommandKind.TexturedQuad && c.TargetName == null);
        return (frame.GetPixels32(), calls);
    }

    /// <summary>The sky, then what the case draws over it.</summary>
    private static void DrawOver(IRenderDevice device, Over over, Texture2D sky, Texture2D wall, Texture2D rimmed, RenderTexture target)
    {
        var whole = new Rect(0, 0, 1, 1);
        // The sky also writes the stencil here. Leaving it out under the opaque wall would lose
        // that write, so it must be kept.
        if (over == Over.SkyUnderMask) device.SetStencil(StencilState.WriteValue(1));
        device.DrawTexturedQuad(sky, whole, Quad(10.3f, 20.6f, 300.2f, 250.9f), Color.White);
        if (over == Over.SkyUnderMask) device.SetStencil(StencilState.None);
        switch (over)
        {
            case Over.OneWall:
            case Over.SkyUnderMask:
                device.DrawTexturedQuad(wall, whole, Quad(0f, 0f, 400.5f, 300.25f), Color.White);
                break;
            case Over.TwoWallsMeeting:
                device.DrawTexturedQuad(wall, whole, Quad(0f, 0f, 150.37f, 300f), Color.White);
                // The sky spans x 10.3 to 300.2, so neither wall covers it alone; together they
                // do, sharing the edge at 150.37. The negative width mirrors the picture, which
                // must not stop it from covering.
                device.DrawTexturedQuad(wall, new Rect(1, 0, -1, 1), Quad(150.37f, 0f, 400f, 300f), Color.White);
                break;
            case Over.WallLetThrough:
                device.DrawTexturedQuad(wall, whole, Quad(0f, 0f, 400f, 300f), new Color(1f, 1f, 1f, 0.99f));
                break;
            case Over.WallWithClearRim:
                // The wall lies exactly on the sky, so its half-clear rim leaves a ring of sky in
                // view. No box smaller than the sky holds that ring, so there is nothing to clip
                // to either.
                device.DrawTexturedQuad(rimmed, whole, Quad(10.3f, 20.6f, 300.2f, 250.9f), Color.White);
                break;
            case Over.WallUnderStencil:
                // The wall paints only where the stencil holds 1, and no draw of this case writes
                // that, so it cannot count as a cover.
                device.SetStencil(StencilState.TestEqual(1));
                device.DrawTexturedQuad(wall, whole, Quad(0f, 0f, 400f, 300f), Color.White);
                device.SetStencil(StencilState.None);
                break;
            case Over.TurnedWall:
                // One bottom corner is a pixel lower than the other. The shape still spans the
                // sky, but it is no upright box and is not used as a cover.
                device.DrawTexturedQuad(wall, whole, [new(0f, 300f), new(400f, 301f), new(400f, 0f), new(0f, 0f)], Color.White);
                break;
            case Over.WallOnATarget:
                device.SetRenderTarget(target);
                device.DrawTexturedQuad(wall, whole, Quad(0f, 0f, 400f, 300f), Color.White);
                device.SetRenderTarget(null);
                break;
            case Over.WallsWithASeam:
                // Two walls with a clear rim meet over the sky, which shows through the seam between them.
                device.DrawTexturedQuad(rimmed, whole, Quad(-100f, -100f, 500f, 140f), Color.White);
                // Each rim is one texel of 30 in height: 240 / 30 = 8 pixels above the join and
                // 260 / 30, about 8.7, below it. The sky shows from y 132 to about 148.7, a single
                // strip that one clip can hold.
                device.DrawTexturedQuad(rimmed, whole, Quad(-100f, 140f, 500f, 400f), Color.White);
                break;
            case Over.WallClippedAway:
                // Only the sky's corner up to (100, 100) is painted over. What is left is L-shaped
                // and reaches all four sides of the sky, so no smaller clip would hold it.
                device.SetClip(new Rect(0f, 0f, 100f, 100f));
                device.DrawTexturedQuad(wall, whole, Quad(0f, 0f, 400f, 300f), Color.White);
                device.SetClip(null);
                break;
        }
    }

    // Devices copy the corners they are given: one buffer serves every draw.
    private static readonly Vector2[] Corners = new Vector2[4];

    /// <summary>Corners bottom-left, bottom-right, top-right, top-left of a box (origin top-left).</summary>
    private static Vector2[] Quad(float x0, float y0, float x1, float y1)
    {
        Corners[0] = new(x0, y1);
        Corners[1] = new(x1, y1);
        Corners[2] = new(x1, y0);
        Corners[3] = new(x0, y0);
        // The same array comes back each time, so a result must be drawn before the next call
        // overwrites it.
        return Corners;
    }

    /// <summary>A picture of stripes, opaque, or with a rim one texel wide of half-clear texels, its opaque texels noted.</summary>
    private static Texture2D Picture(string name, int width, int height, bool clearRim)
    {
        var texture = new Texture2D(width, height) { Name = name };
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                bool rim = clearRim && (x == 0 || y == 0 || x == width - 1 || y == height - 1);
                // The colours change from texel to texel, so a draw shifted or cut wrongly shows
                // up when the pixels are compared.
                pixels[x + y * width] = new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)((x ^ y) * 37), rim ? (byte)128 : (byte)255);
            }
        texture.SetPixels32(pixels);
        texture.Apply();
        // Noted after the pixels are written, since a later write drops the note and the picture
        // would no longer count as a cover.
        texture.NoteOpaqueTexels(OpaqueTexels.Of(pixels, width, height));
        return texture;
    }
}
