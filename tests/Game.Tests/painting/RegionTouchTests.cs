/*
 * Drives region painters with scripted fingers through raycast receivers, in free mode and through
 * the 3D touch. Each test sets the camera first, since Screen depends on it, then wires painter,
 * feed and receiver, initialises the feed and steps one frame before the first finger. The two
 * feeds differ in one rule: free mode picks its region at the first touch and keeps that choice,
 * while the 3D touch tries again at each move until a stroke has begun. Both follow one finger at
 * a time.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;
using BravikWorld.Testing;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.Painting;

/// <summary>Region painters fed by fingers on the screen: free mode and the 3D touch, one finger at a time.</summary>
public sealed class RegionTouchTests : IDisposable
{
    private const int Size = 16;
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private readonly TestEngine _engine = new();
    private readonly FingerScript _fingers;
    private Camera? _camera;

    /// <summary>
    /// Created in the constructor because it takes the engine, which the field initialiser has made
    /// by then.
    /// </summary>
    public RegionTouchTests() => _fingers = new FingerScript(_engine);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The page lies at z = 0, so the world point is taken in that plane. World x -3 lands on page
    /// column (-3 + 4) * 2 = 2, and rows follow the same rule.
    /// </summary>
    private Vector2 Screen(float worldX, float worldY)
    {
        var screen = _camera!.WorldToScreenPoint(new Vector3(worldX, worldY, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private static int RedPixels(ChannelsPainting painting, Func<int, int, bool> where)
    {
        var texture = painting.GetTexture()!;
        int count = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (where(x, y) && texture.GetPixel32(x, y) == Red) count++;
        return count;
    }

    /// <summary>A page with a left region (x below 6) and a right one (x from 10), painted in free mode.</summary>
    private ChannelsPaintingFreeMode FreeMode()
    {
        _camera = RaycastScene.Camera("camera", 0f, depth: 0f).Camera;
        var painting = RegionKit.Page<ChannelsPainting>(PaintingKit.Solid(Size, Size, RegionKit.White));
        // Without this, a touch outside both regions could paint the open page; the gap between
        // them, columns 6 to 9, must stay white.
        painting.OnlyPaintInChannel = true;
        var free = painting.GameObject.AddComponent<ChannelsPaintingFreeMode>();
        free.Painting = painting;
        free.MeshCollider = painting.MeshCollider;
        free.RaycastReceiver = painting.GameObject.AddComponent<KezRaycastReceiver>();
        free.Channels =
        [
            RegionKit.Shape(Size, Size, (x, _) => x < 6, RegionKit.White),
            RegionKit.Shape(Size, Size, (x, _) => x >= 10, RegionKit.White),
        ];
        // Brush and regions are handed to free mode, not to the painter, and must be there before
        // Initialize. No paint colour is set, yet the tests count red pixels, so they rely on red
        // as the default.
        free.BrushStrokes = PaintingKit.Solid(4, 4, RegionKit.White);
        free.BrushSize = 4;
        free.Initialize();
        _engine.Step();
        return free;
    }

    [Fact]
    public void Free_mode_paints_the_region_first_touched_and_nothing_past_it()
    {
        var free = FreeMode();
        _fingers.Put(0, Screen(-3f, 0f));
        // Column 8 lies in the gap and the next point, column 14, in the second region. The chosen
        // index must still be 0 there, and no pixel from column 6 on may change.
        _fingers.Put(0, Screen(0f, 0f));
        _fingers.Put(0, Screen(3f, 0f));
        Assert.Equal(0, free.CurrentChannelIndex);
        _fingers.Lift(0);

        Assert.True(RedPixels(free.Painting!, (x, _) => x < 6) > 10);
        Assert.Equal(0, RedPixels(free.Painting!, (x, _) => x >= 6));
        Assert.False(free.IsInTouch);
        Assert.False(free.Painting!.IsInPainting);
    }

    [Fact]
    public void Free_mode_touching_outside_every_region_paints_nothing_when_only_regions_paint()
    {
        var free = FreeMode();
        _fingers.Put(0, Screen(0f, 0f));
        // The finger now enters the first region, but the choice made at the touch, -1 for no
        // region, is kept, so the page stays white.
        _fingers.Put(0, Screen(-3f, 0f));
        _fingers.Lift(0);
        Assert.Equal(-1, free.CurrentChannelIndex);
        Assert.Equal(0, RedPixels(free.Painting!, (_, _) => true));
    }

    [Fact]
    public void Free_mode_ignores_a_second_finger_while_one_is_held()
    {
        var free = FreeMode();
        _fingers.Put(0, Screen(-3f, 3f));
        // Both fingers are inside the left region, so the region would let this one paint; the
        // rule of one finger at a time is what keeps the lower half white.
        _fingers.Put(1, Screen(-3f, -3f));
        _fingers.Put(1, Screen(-2f, -3f));
        _fingers.Lift(1);
        _fingers.Lift(0);
        Assert.Equal(0, RedPixels(free.Painting!, (_, y) => y < 8));
    }

    [Fact]
    public void The_touch_ignores_a_second_finger_and_a_lift_anywhere_ends_the_stroke()
    {
        _camera = RaycastScene.Camera("camera", 0f, depth: 0f).Camera;
        var painting = RegionKit.Page<ChannelsPainting>(PaintingKit.Solid(Size, Size, RegionKit.White));
        painting.SetBrushStrokes(PaintingKit.Solid(4, 4, RegionKit.White), 4);
        painting.SetPaintByColor(new Color(1f, 0f, 0f, 1f));
        var touch = painting.GameObject.AddComponent<ChannelsPaintingTouch3D>();
        touch.ChannelsPainting = painting;
        touch.RaycastReceiver = painting.GameObject.AddComponent<KezRaycastReceiver>();
        touch.Initialize();
        _engine.Step();

        _fingers.Put(0, Screen(-3f, 3f));
        _fingers.Put(1, Screen(-3f, -3f));
        // This page has no regions, so nothing but the finger rule stops a stroke across its lower
        // half.
        _fingers.Put(1, Screen(3f, -3f));
        Assert.Equal(0, RedPixels(painting, (_, y) => y < 8));
        // Finger 0 still owns the stroke after the other one's moves, and its drag along row 14
        // must paint.
        _fingers.Put(0, Screen(3f, 3f));
        Assert.True(RedPixels(painting, (_, y) => y >= 8) > 10);

        // The finger slides off the page before it lifts: the app-wide touch-up still ends the stroke.
        _fingers.Put(0, Screen(30f, 3f));
        _fingers.Lift(0);
        Assert.False(painting.IsInPainting);
        Assert.False(touch.IsInTouch);
    }

    [Fact]
    public void The_touch_retries_the_start_at_every_move_when_it_began_off_the_page()
    {
        _camera = RaycastScene.Camera("camera", 0f, depth: 0f).Camera;
        var painting = RegionKit.Page<MultiChannelsPainting>(PaintingKit.Solid(Size, Size, RegionKit.White));
        painting.SystemMemoryMegabytes = static () => 0;
        // The single region starts at column 8, so its drawn rate is at index 0.
        painting.AddChannel(RegionKit.Shape(Size, Size, (x, _) => x >= 8, RegionKit.White));
        painting.SetBrushStrokes(PaintingKit.Solid(4, 4, RegionKit.White), 4);
        painting.SetPaintByColor(new Color(1f, 0f, 0f, 1f));
        var touch = painting.GameObject.AddComponent<ChannelsPaintingTouch3D>();
        touch.ChannelsPainting = painting;
        touch.RaycastReceiver = painting.GameObject.AddComponent<KezRaycastReceiver>();
        touch.Initialize();
        _engine.Step();

        // Down outside the only region, then into it.
        _fingers.Put(0, Screen(-2f, 0f));
        // Column 4 is outside the region, so the press starts no stroke, though the finger stays
        // down.
        Assert.False(touch.IsInTouch);
        // Column 10 is inside: this move begins the stroke without a new press, and the next one
        // draws it on to column 14.
        _fingers.Put(0, Screen(1f, 0f));
        Assert.True(touch.IsInTouch);
        _fingers.Put(0, Screen(3f, 0f));
        _fingers.Lift(0);
        Assert.True(painting.GetMinDrewRateOfChannels()[0] > 0f);
        // The stroke must start where the finger entered; paint left of column 8 would mean it was
        // drawn from the first press or past the region.
        Assert.Equal(0, RedPixels(painting, (x, _) => x < 8));
    }
}
