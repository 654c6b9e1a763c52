using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Feeds every registered gesture each touch event of the touch source, in list order.</summary>
public static class KezGestureRecognizer
{
    public const float inchesToCentimeters = 2.54f;

    /// <summary>Pixels per centimetre when the screen reports no dots per inch (160 dpi).</summary>
    public const float FallbackPixelsPerCm = 62.992126f;

    private static List<KezGesture>? _gestures;
    private static KezInput? _source;

    public static List<KezGesture> Gestures
    {
        get
        {
            // A new engine host brings a new touch source: listen to it with a fresh list.
            if (_gestures == null || !ReferenceEquals(_source, KezInput.Existing)) Initialize();
            return _gestures!;
        }
    }

    public static float ScreenPixelsPerCm => Screen.Dpi == 0f ? FallbackPixelsPerCm : Screen.Dpi / inchesToCentimeters;

    public static float ScreenPixelsToCM(float pixelDistance) => pixelDistance / ScreenPixelsPerCm;

    public static void AddGesture(KezGesture gesture) => Gestures.Add(gesture);

    public static void RemoveGesture(KezGesture gesture) => Gestures.Remove(gesture);

    public static void RemoveAllGestures() => Gestures.Clear();

    private static void Initialize()
    {
        _gestures = new List<KezGesture>();
        _source = KezInput.Instance;
        _source.OnTouchDown += HandleTouchDown;
        _source.OnTouching += HandleTouching;
        _source.OnTouchUp += HandleTouchUp;
    }

    private static void HandleTouchDown(KezTouch touch)
    {
        for (int i = 0; i < _gestures!.Count; i++) _gestures[i].TouchDown(touch);
    }

    private static void HandleTouching(KezTouch touch)
    {
        for (int i = 0; i < _gestures!.Count; i++) _gestures[i].Touching(touch);
    }

    private static void HandleTouchUp(KezTouch touch)
    {
        for (int i = 0; i < _gestures!.Count; i++) _gestures[i].TouchUp(touch);
    }
}
