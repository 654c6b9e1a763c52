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
            SizeChanged = null;
            SimulateOrientation = false;
            SimulatedSafeArea = null;
            _orientation = ScreenOrientation.LandscapeLeft;
            AutorotateToPortrait = false;
            AutorotateToPortraitUpsideDown = false;
            AutorotateToLandscapeLeft = true;
            AutorotateToLandscapeRight = true;
        };
    }

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    /// <summary>Dots per inch, 0 when unknown.</summary>
    public static float Dpi { get; internal set; }

    /// <summary>
    /// Locked to landscape unless <see cref="SimulateOrientation"/> is on: then a portrait orientation swaps the
    /// logical width and height (a phone turned on the desk) and raises the size event after the orientation event.
    /// </summary>
    public static ScreenOrientation Orientation
    {
        get => _orientation;
        set
        {
            bool portrait = value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            if (portrait && !SimulateOrientation)
            {
                EngineLog.Warning("The screen is locked to landscape.");
                return;
            }
            if (value == ScreenOrientation.AutoRotation)
            {
                value = AutoRotationTarget();
                portrait = value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            }
            if (_orientation == value) return;
            _orientation = value;
            OrientationChanged?.Invoke(value);
            if (portrait) SetSize(ReferenceHeight, ReferenceWidth);
            else SetSize(ReferenceWidth, ReferenceHeight);
        }
    }

    /// <summary>Which orientations auto-rotation may turn to (a desk does not turn, so auto-rotation keeps an allowed one).</summary>
    public static bool AutorotateToPortrait { get; set; }

    public static bool AutorotateToPortraitUpsideDown { get; set; }

    public static bool AutorotateToLandscapeLeft { get; set; } = true;

    public static bool AutorotateToLandscapeRight { get; set; } = true;

    // Auto-rotation keeps the current orientation while it is allowed, else takes the first allowed one.
    private static ScreenOrientation AutoRotationTarget()
    {
        if (IsAutorotationAllowed(_orientation)) return _orientation;
        foreach (var candidate in new[] { ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight, ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown })
            if (IsAutorotationAllowed(candidate) && (SimulateOrientation || candidate is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight))
                return candidate;
        return _orientation;
    }

    private static bool IsAutorotationAllowed(ScreenOrientation orientation) => orientation switch
    {
        ScreenOrientation.Portrait => AutorotateToPortrait,
        ScreenOrientation.PortraitUpsideDown => AutorotateToPortraitUpsideDown,
        ScreenOrientation.LandscapeLeft => AutorotateToLandscapeLeft,
        ScreenOrientation.LandscapeRight => AutorotateToLandscapeRight,
        _ => false,
    };

    /// <summary>A desktop setting: let portrait orientations be simulated (off: landscape only).</summary>
    public static bool SimulateOrientation { get; set; }

    /// <summary>A simulated safe area in screen pixels (notches, rounded corners); null is the whole screen.</summary>
    public static Rect? SimulatedSafeArea { get; set; }

    /// <summary>Raised with the new width and height after the logical screen size changed.</summary>
    public static event Action<int, int>? SizeChanged;

    private static ScreenOrientation _orientation = ScreenOrientation.LandscapeLeft;

    public static event Action<ScreenOrientation>? OrientationChanged;

    /// <summary>The part of the screen clear of notches and bars: the simulated area kept inside the screen, else all of it.</summary>
    public static Rect SafeArea
    {
        get
        {
            if (SimulatedSafeArea is not { } area) return new Rect(0, 0, Width, Height);
            float xMin = Math.Clamp(area.XMin, 0f, Width), yMin = Math.Clamp(area.YMin, 0f, Height);
            return Rect.MinMaxRect(xMin, yMin, Math.Clamp(area.XMax, xMin, Width), Math.Clamp(area.YMax, yMin, Height));
        }
    }

    /// <summary>-1 never sleeps; otherwise seconds.</summary>
    public static int SleepTimeout { get; set; } = -1;

    internal static void SetSize(int width, int height)
    {
        if (Width == width && Height == height) return;
        Width = width;
        Height = height;
        SizeChanged?.Invoke(width, height);
    }
}
