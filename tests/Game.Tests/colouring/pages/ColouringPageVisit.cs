using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>A child on a colouring page: opens it from an animal's card, taps inks and pens, and strokes the sheet with the pointer.</summary>
public sealed class ColouringPageVisit
{
    private readonly Action<int> _step;

    public ColouringPageVisit(Action<int> step) => _step = step;

    public static ColorWorldPaintingMediator? Mediator => StackStateMachine.HasInstance
        ? StackStateMachine.Instance.Mediators.OfType<ColorWorldPaintingMediator>().FirstOrDefault() : null;

    public static ColorWorldPainting? Page => Mediator?.Painting;

    /// <summary>From the island shown, through an animal's card (the one open, else the first animal's), onto its page of the given kind; waits until it takes strokes.</summary>
    public ColorWorldModelConfig OpenPage(ColourWorldVisit world, ColorWorldPaintType type)
    {
        // Back on the map after a page, the card of the animal painted last opens by itself.
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        MenuSession.StepUntil(_step, () => card.IsShowing, 1);
        if (!card.IsShowing) world.OpenCardOfAnAnimal();
        var model = card.ModelConfig!;
        var button = type == ColorWorldPaintType.Normal ? card.NormalPaintingButton! : GetFreeButton(card);
        MenuSession.Tap(_step, button);
        Assert.True(MenuSession.StepUntil(_step, static () => Page is { IsReady: true, InIntro: false } && Mediator?.TransitionUI is { IsShowing: false }, 20), "the colouring page did not open");
        // The white screen fades out backwards at half speed.
        _step(70);
        return model;
    }

    public static Button GetFreeButton(ColorWorldAnimalCard card)
        => card.RootObj!.GetComponentsInChildren<Button>(true).Single(static b => b.GameObject.Name == "FreePaintingButton");

    /// <summary>Taps the ink button that paints region <paramref name="index"/>.</summary>
    public void TapInk(ColorWorldInkSelector selector, int index)
    {
        var item = selector.Items[index];
        MenuSession.Tap(_step, item);
        _step(2);
    }

    /// <summary>Where a page pixel (0..1 across the sheet) is on the screen.</summary>
    public static Vector2 ScreenOf(MultiChannelsPainting painter, Vector2 uv)
    {
        var world = painter.Transform.TransformPoint(new Vector3(uv.X - 0.5f, uv.Y - 0.5f, 0f));
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Strokes back and forth across the region's bounds, row by row, keeping the finger down.</summary>
    public void ColourRegion(MultiChannelsPainting painter, int region, float rowStep = 0.03f)
    {
        var mask = painter.GetChannelByIndex(region)!;
        var (min, max) = Bounds(mask);
        var path = new List<Vector2>();
        bool forward = true;
        for (float v = min.Y; v <= max.Y + rowStep * 0.5f; v += rowStep)
        {
            path.Add(new Vector2(forward ? min.X : max.X, v));
            path.Add(new Vector2(forward ? max.X : min.X, v));
            forward = !forward;
        }
        Stroke(painter, path);
    }

    /// <summary>One stroke along the points, in small moves, one frame each.</summary>
    public void Stroke(MultiChannelsPainting painter, IReadOnlyList<Vector2> uvs, float moveStep = 0.02f)
    {
        MenuSession.Press(ScreenOf(painter, uvs[0]), false);
        _step(1);
        MenuSession.Press(ScreenOf(painter, uvs[0]), true);
        _step(1);
        for (int i = 1; i < uvs.Count; i++)
        {
            int moves = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(uvs[i - 1], uvs[i]) / moveStep));
            for (int m = 1; m <= moves; m++)
            {
                MenuSession.Press(ScreenOf(painter, Vector2.Lerp(uvs[i - 1], uvs[i], m / (float)moves)), true);
                _step(1);
            }
        }
        MenuSession.Press(ScreenOf(painter, uvs[^1]), false);
        _step(2);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(TexturePixelBitSign mask)
    {
        int minX = mask.Width, minY = mask.Height, maxX = 0, maxY = 0;
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
            {
                if (!mask.GetSignByXY(x, y)) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        return (new Vector2((minX + 0.5f) / mask.Width, (minY + 0.5f) / mask.Height), new Vector2((maxX + 0.5f) / mask.Width, (maxY + 0.5f) / mask.Height));
    }
}
