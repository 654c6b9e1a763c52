namespace BravikWorld.Engine;

/// <summary>
/// The logical screen. Its size is the landscape reference resolution; the window shows it scaled to fit.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    static Screen()
    {
        EngineRuntime.ResetHooks += () =>
        {
            Width = ReferenceWidth;
            Height = ReferenceHeight;
            Dpi = 0f;
            OrientationChanged = null;
        };
    }

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    /// <summary>Dots per inch, 0 when unknown.</summary>
    public static float Dpi { get; internal set; }

    /// <summary>Locked to landscape: asking for a portrait orientation is ignored with a warning.</summary>
    public static ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            if (value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown)
            {
                EngineLog.Warning("The screen is locked to landscape.");
                return;
            }
            if (value == ScreenOrientation.AutoRotation) value = ScreenOrientation.LandscapeLeft;
            if (_orientation == value) return;
            _orientation = value;
            OrientationChanged?.Invoke(value);
        }
    }

    private static ScreenOrientation _orientation = ScreenOrientation.LandscapeLeft;

    public static event Action<ScreenOrientation>? OrientationChanged;

    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>-1 never sleeps; otherwise seconds.</summary>
    public static int SleepTimeout { get; set; } = -1;

    internal static void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
