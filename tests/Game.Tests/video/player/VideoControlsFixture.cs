/*
 * Builds a complete video screen in code for the tests and offers helpers to read and touch it.
 * The constructor lays out the picture and its controls, collects the fading ones in a shared
 * list, hands everything to the UI controller and initializes that last. The picture draws from
 * the engine player, while the UI controller works through the stream controller, so both
 * arguments must belong to the same video. Tests then tap a control with Tap, which also runs the
 * frames needed, and read the result with Shown and TextOf.
 */
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

/// <summary>
/// A video screen as an episode scene lays it out: the picture filling the screen (tapping it shows the controls),
/// and along the bottom back, play and pause in one place, forward, the bar and the times, with the message line,
/// the error picture and the quality dropdown; every control fades with the UI.
/// </summary>
public sealed class VideoControlsFixture
{
    /// <summary>
    /// Build the fixture before opening a video if the test needs the UI to follow the opening. A
    /// timeToHide of zero keeps the controls up once shown, as the hide-delay test checks.
    /// </summary>
    public VideoControlsFixture(KezStreamVideoController player, IStreamVideoPlayer engine, float timeToHide = 2f)
    {
        Canvas = UiBuilder.CreateCanvas("Video UI", new Vector2(1920, 1080));
        var root = Canvas.Transform;
        // The picture is the first child of the canvas, so the controls created after it lie over
        // it.
        Display = UiBuilder.CreateObject("Picture", root).AddComponent<StreamVideoDisplay>();
        Display.RectTransform.Stretch();
        Display.Player = engine;
        // The picture is itself the button's target graphic, which makes its whole stretched area
        // one button for showing the controls.
        Display.GameObject.AddComponent<Button>().TargetGraphic = Display;
        var area = Display.GameObject.AddComponent<KezVideoButton>();
        area.Type = VideoButtonType.VideoArea;

        Rewind = ControlButton(root, "-10", VideoButtonType.Rewind, -600);
        Play = ControlButton(root, "Play", VideoButtonType.Play, -380);
        Pause = ControlButton(root, "Pause", VideoButtonType.Pause, -380);
        Forward = ControlButton(root, "+10", VideoButtonType.Forward, -160);

        var slider = UiBuilder.CreateSlider(root);
        Place(slider.GameObject, 300, -470, new Vector2(560, 40));
        Bar = slider.GameObject.AddComponent<KezVideoSlider>();
        Bar.ToolkitSlider = slider;
        Fadeable(slider.GameObject);
        CurrentTime = Text(root, "00:00", VideoTextType.CurrentTime, 660, -470);
        Duration = Text(root, "00:00", VideoTextType.VideoDuration, 820, -470);
        Message = Text(root, "", VideoTextType.InfoMessage, 0, 0);
        // Widens the default 150 by 60 text box, which would be too narrow for an error sentence.
        Message.GetComponent<RectTransform>()!.SizeDelta = new Vector2(1200, 100);

        var error = UiBuilder.CreatePanel(root, "Error", new Color(0.85f, 0.2f, 0.2f, 1f));
        Place(error.GameObject, 0, 120, new Vector2(160, 160));
        ErrorImage = error.GameObject.AddComponent<KezVideoImage>();
        ErrorImage.Type = VideoImageType.Error;

        // The list starts without options; the selector fills it once a stream turns out to have
        // qualities.
        var dropdown = UiBuilder.CreateDropdown(root, Array.Empty<string>(), 30);
        Place(dropdown.GameObject, 740, 470, new Vector2(300, 70));
        Quality = dropdown.GameObject.AddComponent<KezVideoQualitySelector>();
        // The dropdown has its own kind of fadeable, so it bypasses Fadeable: its graphics are
        // gathered here and it joins the fading controls by hand below.
        var qualityFade = dropdown.GameObject.AddComponent<KezVideoQualitySelectorFadeable>();
        qualityFade.QualitySelector = Quality;
        qualityFade.GetGraphicsReferences();

        UI = Canvas.GameObject.AddComponent<KezStreamUIVideoController>();
        UI.VideoPlayerController = player;
        UI.timeToHideControlUI = timeToHide;
        UI.videoButtons = [area, Rewind, Play, Pause, Forward];
        UI.videoTexts = [CurrentTime, Duration, Message];
        UI.videoImages = [ErrorImage];
        UI.videoBar = Bar;
        UI.qualitySelector = Quality;
        // The spread copies the list as it stands now, so a control registered later would not
        // fade. It holds rewind, forward and the bar, plus the dropdown; the times, the message
        // and the error picture are not in it.
        UI.videoFadeables = [.. _fadeables, qualityFade];
        // Comes last because the controller must already hold the player, the controls and the
        // fadeables when it initializes.
        UI.Initialize();
    }

    private readonly List<KezVideoFadeable?> _fadeables = new();

    public Canvas Canvas { get; }
    public StreamVideoDisplay Display { get; }
    public KezStreamUIVideoController UI { get; }
    public KezVideoButton Rewind { get; }
    public KezVideoButton Play { get; }
    public KezVideoButton Pause { get; }
    public KezVideoButton Forward { get; }
    public KezVideoSlider Bar { get; }
    public KezVideoNativeText CurrentTime { get; }
    public KezVideoNativeText Duration { get; }
    public KezVideoNativeText Message { get; }
    public KezVideoImage ErrorImage { get; }
    public KezVideoQualitySelector Quality { get; }

    public static string TextOf(KezVideoText text) => text.GetComponent<UiText>()!.Text;

    /// <summary>Whether a control is faded in (its first graphic's alpha) and takes touches.</summary>
    public static bool Shown(Component control)
    {
        // An alpha of 0.5 in the middle of a fade gives false, so a false answer does not prove
        // that the control is fully hidden. Step past the 0.25 second fade before asking.
        var graphic = control.GetComponent<Graphic>()!;
        return graphic.FadeColor.A > 0.99f && graphic.RaycastTarget;
    }

    /// <summary>A finger down and up on the middle of a control, as a child taps.</summary>
    public static void Tap(EngineHost host, Component target)
    {
        var rect = (RectTransform)target.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        InputSimulator.SetTouch(0, centre);
        // The touch needs a frame of its own before it is lifted, or the host would never see the
        // finger down. With the two frames after the lift a tap costs three frames, which counts
        // in tests that measure delays.
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step(2);
    }

    private KezVideoButton ControlButton(Transform root, string label, VideoButtonType type, float x)
    {
        var button = UiBuilder.CreateButton(root, label, 36);
        button.GameObject.Name = label;
        Place(button.GameObject, x, -470, new Vector2(200, 90));
        var video = button.GameObject.AddComponent<KezVideoButton>();
        video.Type = type;
        var fadeable = Fadeable(button.GameObject);
        // Play and pause stand in one place: only the switch between them fades them.
        if (type is VideoButtonType.Play or VideoButtonType.Pause) _fadeables.Remove(fadeable);
        return video;
    }

    private KezVideoNativeText Text(Transform root, string value, VideoTextType type, float x, float y)
    {
        var text = UiBuilder.CreateText(root, value, 34);
        text.Color = new Color(1, 1, 1, 1);
        Place(text.GameObject, x, y, new Vector2(150, 60));
        var video = text.GameObject.AddComponent<KezVideoNativeText>();
        video.Type = type;
        return video;
    }

    /// <summary>
    /// Call this only after the control's widgets are built, since the graphics are gathered at
    /// once. It also registers the control for fading with the UI, which ControlButton undoes for
    /// play and pause.
    /// </summary>
    private KezVideoFadeable Fadeable(GameObject go)
    {
        var fadeable = go.AddComponent<KezVideoFadeable>();
        fadeable.FadeDuration = 0.25f;
        fadeable.GetGraphicsReferences();
        _fadeables.Add(fadeable);
        return fadeable;
    }

    /// <summary>
    /// Both anchors sit at the parent's centre, so the size is absolute and x and y count from that
    /// centre. On the 1080 high canvas the lower edge is at -540, so y = -470 puts a control 70
    /// units above it.
    /// </summary>
    private static void Place(GameObject go, float x, float y, Vector2 size)
    {
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(x, y);
    }
}
