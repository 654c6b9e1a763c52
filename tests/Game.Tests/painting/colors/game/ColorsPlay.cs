using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>
/// A child's hand in the Colors game, through the app's touch input: taps a squid, and colours a region in rows of
/// strokes that keep the brush on the region's own pixels.
/// </summary>
internal sealed class ColorsPlay
{
    public const int TouchId = 4;
    private const int BrushRadius = 20;
    private const int StepPixels = 12;
    private readonly Action<int> _step;
    private readonly Action<Vector2> _place;
    private readonly Action _lift;

    /// <summary>A finger on the headless touch screen.</summary>
    public ColorsPlay(Action<int> step)
        : this(step, static screen => InputSimulator.SetTouch(TouchId, screen), static () => InputSimulator.LiftTouch(TouchId))
    {
    }

    /// <summary>A pointer placed at screen points and lifted by the caller's device (the window's simulated mouse).</summary>
    public ColorsPlay(Action<int> step, Action<Vector2> place, Action lift)
    {
        _step = step;
        _place = place;
        _lift = lift;
    }

    public static BravikWorld.Painting.Colors? Game => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<BravikWorld.Painting.Colors>();

    /// <summary>Waits for a picture other than <paramref name="previous"/>, then until its squids have popped in and stand still.</summary>
    public ColorCanvas WaitForPicture(ColorCanvas? previous, Func<Func<bool>, double, bool> stepUntil)
    {
        ColorCanvas? canvas = null;
        Assert.True(stepUntil(() =>
        {
            var game = Game;
            canvas = game?.Canvas as ColorCanvas;
            return canvas != null && !ReferenceEquals(canvas, previous) && !game!.IsDoingEnding;
        }, 20), "no new picture came");
        StepSeconds(3);
        return canvas!;
    }

    public void Step(int frames = 1) => _step(frames);

    public void StepSeconds(double seconds) => _step((int)Math.Ceiling(seconds * 60));

    /// <summary>A tap on the squid's body; waits out the shared tap cool-down first.</summary>
    public void Tap(Squid squid)
    {
        StepSeconds(1.05);
        WaitForInput();
        // Held for a few frames, as a child's tap is, so a busy window's frame does not miss the press.
        Put(squid.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Step(4);
        _lift();
        StepSeconds(0.5);
    }

    /// <summary>Rows of strokes through the points whose whole brush footprint lies on the region's own pixels; the finger lifts early once <paramref name="stopWhen"/> holds.</summary>
    public void ColourRegion(SubCanvas region, Func<bool>? stopWhen = null)
    {
        WaitForInput();
        var painting = region.Painting!;
        int width = (int)painting.TextureDimensions.X, height = (int)painting.TextureDimensions.Y;
        var pixels = painting.GetCachedTexture();
        bool Own(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && pixels[(x + y * width) * 4 + 3] == 255;
        bool Fits(int x, int y)
        {
            for (int a = 0; a < 16; a++)
            {
                float angle = a * MathF.PI / 8f;
                if (!Own(x + (int)(MathF.Cos(angle) * BrushRadius), y + (int)(MathF.Sin(angle) * BrushRadius))) return false;
            }
            return Own(x, y);
        }

        for (int y = BrushRadius; y < height - BrushRadius; y += BrushRadius)
        {
            bool down = false;
            for (int x = BrushRadius; x < width - BrushRadius; x += StepPixels)
            {
                if (Fits(x, y))
                {
                    Put(painting.Transform.TransformPoint(new Vector3((x + 0.5f) / width - 0.5f, (y + 0.5f) / height - 0.5f, 0f)));
                    Step();
                    down = true;
                    if (stopWhen?.Invoke() == true)
                    {
                        Lift();
                        return;
                    }
                }
                else if (down)
                {
                    Lift();
                    down = false;
                }
            }
            if (down) Lift();
        }
    }

    /// <summary>One stroke over <paramref name="region"/> from one texel to another, in <paramref name="frames"/> moves of the finger.</summary>
    public void Stroke(SubCanvas region, Vector2 fromTexel, Vector2 toTexel, int frames)
    {
        WaitForInput();
        for (int i = 0; i <= frames; i++)
        {
            Put(TexelToWorld(region, Vector2.Lerp(fromTexel, toTexel, i / (float)frames)));
            Step();
        }
        Lift();
    }

    public static Vector3 TexelToWorld(SubCanvas region, Vector2 texel)
    {
        var painting = region.Painting!;
        var size = painting.TextureDimensions;
        return painting.Transform.TransformPoint(new Vector3((texel.X + 0.5f) / size.X - 0.5f, (texel.Y + 0.5f) / size.Y - 0.5f, 0f));
    }

    /// <summary>Waits while the app's input gate holds touches (its keys time out in real time, which a loaded machine stretches).</summary>
    public void WaitForInput()
    {
        for (int i = 0; i < 600 && BravikWorld.Menu.ZunInputManager.Instance?.IsEnableInput() == false; i++) Step();
    }

    public void Lift()
    {
        _lift();
        Step(2);
    }

    private void Put(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        _place(new Vector2(screen.X, screen.Y));
    }
}
