using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>A child reading an open picture book: drags across the screen by one finger of the touch input.</summary>
public sealed class BookReader
{
    private const int Finger = 4;
    private readonly Action<int> _step;
    private readonly Func<Func<bool>, double, bool> _stepUntil;

    private readonly Action<Vector2, bool> _press;

    /// <summary>A reader whose finger is a touch of the headless device, or <paramref name="press"/> (screen point, down) in a window.</summary>
    public BookReader(Action<int> step, Func<Func<bool>, double, bool> stepUntil, Action<Vector2, bool>? press = null)
    {
        _step = step;
        _stepUntil = stepUntil;
        _press = press ?? Touch;
    }

    private static void Touch(Vector2 screen, bool down)
    {
        if (down) InputSimulator.SetTouch(Finger, screen);
        else InputSimulator.LiftTouch(Finger);
    }

    public BookHandler Handler => EngineObject.FindFirstObjectByType<BookHandler>() ?? throw new InvalidOperationException("no book is open");

    public BookTextMeshController Text => Handler.GetComponent<BookTextMeshController>()!;

    public BookModelController Model => Handler.GetComponent<BookModelController>()!;

    public BookPageAnimator Animator => Handler.GetComponent<BookPageAnimator>()!;

    public static float W => Screen.Width;

    /// <summary>Waits until the book is open and takes drags.</summary>
    public void WaitUntilOpen()
        => Assert.True(_stepUntil(() => EngineObject.FindFirstObjectByType<BookHandler>() is { TakesGestures: true } h
            && h.GetComponent<BookPageAnimator>()!.CurrentState == BookPageAnimator.FlipPageState, 10), "the book never opened");

    /// <summary>Presses at <paramref name="fromX"/> (a fraction of the width), slides to <paramref name="toX"/> in even steps, lifts.</summary>
    public void Drag(float fromX, float toX, int frames = 12, Action<int>? during = null, float? atY = null)
    {
        float y = atY ?? Screen.Height * 0.5f;
        _press(new Vector2(fromX * W, y), true);
        _step(1);
        for (int i = 1; i <= frames; i++)
        {
            _press(new Vector2((fromX + (toX - fromX) * i / frames) * W, y), true);
            _step(1);
            during?.Invoke(i);
        }
        _press(new Vector2(toX * W, y), false);
        _step(1);
    }

    public void Forwards() => Drag(0.8f, 0.1f);

    public void Backwards() => Drag(0.2f, 0.9f);

    /// <summary>A tap, without movement, on the middle of the first glyph <paramref name="character"/> of the label.</summary>
    public void TapGlyph(TextMesh label, char character)
    {
        var glyph = label.Layout.Characters.First(c => c.Character == character && c.IsVisible);
        var world = label.Transform.TransformPoint(new Vector3((glyph.Position.X + glyph.Advance * 0.5f) * label.WorldScale, (glyph.Position.Y + glyph.FontSize * 0.35f) * label.WorldScale, 0f));
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Drag(screen.X / W, screen.X / W, 1, atY: screen.Y);
    }

    public static bool IsPlaying(string sound) => SoundManagerGame.Instance?._soundPlayerFx?.IsSoundPlaying(sound) == true;

    /// <summary>
    /// Steps the page's reading until its highlight is done, noting the reading clock (from the highlight's start)
    /// at which each word first lit up; answers those times.
    /// </summary>
    public List<float> WatchHighlight(int words, double seconds = 8)
    {
        var lit = new List<float>();
        float clock = 0f;
        int seen = 0;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            int count = Text.LitWordCount;
            while (count > seen)
            {
                lit.Add(clock);
                seen++;
            }
            if (seen == words && !Text.IsHighlighting) break;
            _step(1);
            clock += 1f / 60f;
        }
        return lit;
    }

    public static ReadingTaggingAsset Timings(PageContent page) => page.ReadingTagging!;
}
