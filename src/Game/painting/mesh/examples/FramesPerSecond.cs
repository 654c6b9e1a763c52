/*
 * Averages the frame rate over short spells and draws it in a window. Update adds one rate per
 * frame, and the FPS coroutine, begun in Start, turns the sum into text and a colour whenever
 * frequency seconds have passed, then clears it. OnGui draws the latest result and keeps the
 * dragged position in startRect; it is added to DevGui in Start and removed in OnDestroy.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Painting.Examples;

/// <summary>A small draggable window with the frame rate, green at 30 or more, red above 10, else yellow.</summary>
public sealed class FramesPerSecond : Behaviour
{
    public static readonly Color Good = new(0f, 1f, 0f, 1f);
    public static readonly Color Poor = new(1f, 0f, 0f, 1f);
    public static readonly Color Bad = new(1f, 0.92156863f, 0.015686275f, 1f);

    private static readonly Color Ink = new(0.1f, 0.1f, 0.12f, 1f);

    public Rect startRect = new(10f, 10f, 75f, 50f);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 2;
    private float accum;
    private int frames;
    private Color color = Color.White;
    private string sFPS = "";
    private DevGuiStyle? style;

    public string Text => sFPS + "FPS";

    public Color CurrentColor => color;

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        StartCoroutine(FPS());
        DevGui.Add(OnGui);
    }

    protected override void OnDestroy() => DevGui.Remove(OnGui);

    protected override void Update()
    {
        // The sum holds rates, not seconds: two frames of 0.02 s at time scale 1 add 50 each, so
        // the mean is 50. The test avoids a division by zero.
        if (Time.DeltaTime > 0f) accum += Time.TimeScale / Time.DeltaTime;
        frames++;
    }

    private IEnumerator FPS()
    {
        while (true)
        {
            // With no frame counted, 0 / 0 would give NaN, so the old text stays.
            if (frames > 0)
            {
                float fps = accum / frames;
                sFPS = fps.ToString("F" + Math.Clamp(nbDecimal, 0, 10), CultureInfo.InvariantCulture);
                color = fps >= 30f ? Good : fps > 10f ? Poor : Bad;
            }
            accum = 0f;
            frames = 0;
            yield return new WaitForSeconds(frequency);
        }
    }

    private void OnGui()
    {
        style = DevGui.Style with { BackgroundColor = updateColor ? color : Color.White, TextColor = Ink, FontSize = 15f, Padding = 3f, TitleHeight = allowDrag ? 14f : 0f };
        var rect = DevGui.Window(0, startRect, _ => DevGui.Label(new Rect(0f, 0f, startRect.Width, startRect.Height - style.TitleHeight), Text, style), "", style);
        if (allowDrag) startRect = ClampToScreen(rect);
    }

    private static Rect ClampToScreen(Rect rect)
    {
        float width = Screen.Width / DevGui.Scale, height = Screen.Height / DevGui.Scale;
        // Math.Clamp throws when its maximum is below its minimum, so a window wider than the
        // screen gets the range 0 to 0.
        return new Rect(Math.Clamp(rect.X, 0f, MathF.Max(0f, width - rect.Width)), Math.Clamp(rect.Y, 0f, MathF.Max(0f, height - rect.Height)), rect.Width, rect.Height);
    }
}
