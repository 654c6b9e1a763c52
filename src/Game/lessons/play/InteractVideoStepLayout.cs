/*
 * Builds the whole video screen in code and hands its live parts to the step's handler, which
 * calls Build from its Awake. Build makes the canvas and the player, then the controls, then the
 * question overlay, and initializes the UI controller only after its fields are filled. The small
 * helpers at the end hold the shared rules: pictures ignore touches unless switched on, and an
 * element is placed by one anchor point, an offset and a size. Positions are in units of the
 * reference screen, not in pixels.
 */
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>
/// Lays out the lesson video screen from its pictures and sounds: the picture filling the screen, the title, the
/// bottom controls with the progress bar and its question dots, and the question overlay with its card, count-down,
/// right and wrong marks.
/// </summary>
public sealed class InteractVideoStepLayout : Behaviour
{
    private static readonly Vector2 Reference = new(1920f, 1080f);
    private static readonly Color Ink = new(0.176f, 0.165f, 0.196f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);
    private static readonly Color Played = new(1f, 0.78f, 0.22f, 1f);

    /// <summary>
    /// The pictures and sounds are passed on as they are, so an unset one reaches its element as
    /// null.
    /// </summary>
    [SerializeField] private SvgPicture? _playPicture;
    [SerializeField] private SvgPicture? _pausePicture;
    [SerializeField] private SvgPicture? _barPanelPicture;
    [SerializeField] private SvgPicture? _barTrackPicture;
    [SerializeField] private SvgPicture? _barKnobPicture;
    [SerializeField] private SvgPicture? _dotPicture;
    [SerializeField] private SvgPicture? _titlePicture;
    [SerializeField] private SvgPicture? _cardPicture;
    [SerializeField] private SvgPicture? _timerPicture;
    [SerializeField] private SvgPicture? _correctPicture;
    [SerializeField] private SvgPicture? _inCorrectPicture;
    [SerializeField] private AudioClip? _musicBed;
    [SerializeField] private AudioClip? _tapRightSound;
    [SerializeField] private AudioClip? _correctSound;
    [SerializeField] private AudioClip? _inCorrectSound;
    [SerializeField] private AudioClip?[] _correctVoices = Array.Empty<AudioClip?>();
    [SerializeField] private AudioClip?[] _inCorrectVoices = Array.Empty<AudioClip?>();
    [SerializeField] private float _timeToHideControls = 3f;

    /// <summary>Makes the engine player of a new video screen; tests hand in a scripted one.</summary>
    public static Func<GameObject, IStreamVideoPlayer>? MediaPlayerFactory { get; set; }

    /// <summary>
    /// Each call makes a complete new set of objects, so it is meant to run once per screen. The
    /// order matters: components need the parts they point to, and the controller needs its buttons
    /// and fadeables before it starts.
    /// </summary>
    public InteractVideoStepParts Build()
    {
        var canvas = Canvas("Video Canvas", 0);
        var root = canvas.Transform;

        // The player sits under the layout and not under the canvas, apart from the controls that
        // are shown and hidden.
        var playerObject = new GameObject("Video Player");
        playerObject.Transform.SetParent(Transform, false);
        // A factory that is missing or returns null leads to the engine's own player.
        var media = MediaPlayerFactory?.Invoke(playerObject) ?? playerObject.AddComponent<StreamVideoPlayer>();

        // The picture is made first among the canvas's children and the question overlay last, the
        // order in which UI siblings stack. The picture is also a button, so a tap anywhere on it
        // counts as the video area.
        var display = UiBuilder.CreateObject("Picture", root).AddComponent<StreamVideoDisplay>();
        display.RectTransform.Stretch();
        display.Player = media;
        Plain(display.GameObject.AddComponent<Button>(), display);
        var area = display.GameObject.AddComponent<KezVideoButton>();
        area.Type = VideoButtonType.VideoArea;

        var player = playerObject.AddComponent<KezStreamVideoController>();
        // The controller and the display get the same player, so what is controlled is also what
        // is seen.
        player.Assign(media, display);

        // Collects what fades along with the controls. The controller receives this list below,
        // and the question dots join later through AddFadeable.
        var fadeables = new List<KezVideoFadeable?>();
        var title = Picture(root, "Title", _titlePicture, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 120f));
        var titleText = Text(title.Transform, "", 54f, White);
        fadeables.Add(Fadeable(title.GameObject));

        var panel = Picture(root, "Controls", _barPanelPicture, new Vector2(0.5f, 0f), new Vector2(0f, 95f), new Vector2(1760f, 170f));
        fadeables.Add(Fadeable(panel.GameObject));
        // Play and pause lie on the same spot, as ControlButton places both alike; which of them
        // shows is not decided here.
        var play = ControlButton(panel.Transform, "Play", _playPicture, VideoButtonType.Play);
        var pause = ControlButton(panel.Transform, "Pause", _pausePicture, VideoButtonType.Pause);

        var track = Picture(panel.Transform, "Progress", _barTrackPicture, new Vector2(0.5f, 0.5f), new Vector2(10f, 0f), new Vector2(1200f, 44f));
        // Picture switches touches off, and the bar cannot be dragged without them.
        track.RaycastTarget = true;
        // What has played so far fills the track under the knob.
        var buffered = UiBuilder.CreateObject("Buffered", track.Transform).GetComponent<RectTransform>()!;
        // Anchored to the whole track and 16 smaller in each direction: a track of 1200 by 44
        // leaves 1184 by 28 for the fill.
        buffered.AnchorMin = Vector2.Zero;
        buffered.AnchorMax = Vector2.One;
        buffered.SizeDelta = new Vector2(-16f, -16f);
        var fill = UiBuilder.CreateObject("Fill", buffered.Transform).AddComponent<Image>();
        fill.Color = Played;
        fill.RaycastTarget = false;
        // With no size of its own the fill takes its extent from its anchors alone, and those are
        // what the slider moves.
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var bufferingBar = buffered.GameObject.AddComponent<Slider>();
        bufferingBar.FillRect = fill.RectTransform;
        // This bar only displays: the handler copies the progress bar's value into it, and touches
        // must not change it.
        bufferingBar.Interactable = false;
        Plain(bufferingBar, fill);
        bufferingBar.SetValueWithoutNotify(0f);
        var knob = Picture(track.Transform, "Knob", _barKnobPicture, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(76f, 76f));
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = knob.RectTransform;
        Plain(bar, knob);
        // A size of 0 brings the handle's anchors together at one point, so the knob keeps its own
        // 76 by 76 instead of stretching along the track.
        bar.Size = 0f;
        var kezBar = track.GameObject.AddComponent<KezVideoScrollBar>();
        // Made after the fill and the knob, so they exist when the graphics are gathered, and
        // before the dot template, which has a fadeable of its own.
        fadeables.Add(Fadeable(track.GameObject));

        var time = Text(panel.Transform, "00:00/00:00", 40f, White);
        // With centred pivots the track ends at 10 + 600 = 610 and this text begins at 745 - 125 =
        // 620, so changing either width can make them overlap.
        Place(time.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(745f, 0f), new Vector2(250f, 80f));
        fadeables.Add(Fadeable(time.GameObject));

        // The template hangs on the track and is anchored at its middle, which is what the
        // handler's offset for a dot is measured from. It is left inactive, and each copy is
        // switched on when made.
        var dot = Picture(track.Transform, "Question Dot", _dotPicture, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        dot.RaycastTarget = true;
        var dotLabel = Text(dot.Transform, "1", 40f, Ink);
        var dotButton = dot.GameObject.AddComponent<Button>();
        Plain(dotButton, dot);
        var dotFadeable = Fadeable(dot.GameObject);
        var dotTemplate = dot.GameObject.AddComponent<InteractVideoWatchQuestionDot>();
        dotTemplate.Assign(dot, dotLabel, dotFadeable, dotButton);
        dot.GameObject.SetActive(false);

        var ui = canvas.GameObject.AddComponent<KezStreamUIVideoController>();
        ui.VideoPlayerController = player;
        ui.timeToHideControlUI = _timeToHideControls;
        ui.videoButtons = [area, play, pause];
        ui.videoFadeables = fadeables;

        var question = BuildQuestion(root);
        // Comes after the player, the hide time, the buttons and the fadeables have been set, so
        // the controller starts with all of them in place.
        ui.Initialize();
        return new InteractVideoStepParts
        {
            StreamPlayer = player,
            VideoController = ui,
            ProgressBarRect = track.RectTransform,
            ProgressBar = bar,
            BufferingBar = bufferingBar,
            KezProgressBar = kezBar,
            DotTemplate = dotTemplate,
            WatchQuestion = question,
            CurrentTimeText = time,
            TitleText = titleText,
            AreaButton = area,
        };
    }

    /// <summary>
    /// The component and the sound sources sit on the overlay and the visible parts under its
    /// content node, so switching that node off hides the question without cutting its sounds.
    /// </summary>
    private InteractVideoWatchQuestion BuildQuestion(Transform root)
    {
        var overlay = UiBuilder.CreateObject("Question", root);
        ((RectTransform)overlay.Transform).Stretch();
        var content = UiBuilder.CreateObject("Content", overlay.Transform);
        ((RectTransform)content.Transform).Stretch();
        var card = Picture(content.Transform, "Card", _cardPicture, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(1500f, 820f));
        // The card takes touches itself, so a tap between the answers does not go through to the
        // video area behind it.
        card.RaycastTarget = true;
        var timer = Picture(card.Transform, "Timer", _timerPicture, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(900f, 56f));
        var fill = UiBuilder.CreatePanel(timer.Transform, "Time Left", new Color(1f, 0.788f, 0.235f, 1f));
        // 860 by 26 inside a frame of 900 by 56 leaves a rim of 20 at the sides and 15 above and
        // below.
        Place(fill.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(860f, 26f));
        // A filled image shows the time left through its fill amount, so the count-down needs no
        // change of size.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // The mark stands on the card's corner, clear of the pictures it judges.
        var right = Picture(content.Transform, "Right", _correctPicture, new Vector2(0.5f, 0.5f), new Vector2(660f, 330f), new Vector2(260f, 260f));
        var wrong = Picture(content.Transform, "Wrong", _inCorrectPicture, new Vector2(0.5f, 0.5f), new Vector2(660f, 330f), new Vector2(260f, 260f));

        // Only the music has its clip from the start, looping and quiet under the rest. Effects
        // and voice have separate sources, so a spoken line and a sound can overlap; their clips
        // travel in the Look below.
        var music = Source(overlay, "Music", _musicBed, true, 0.35f);
        var effects = Source(overlay, "Effects", null, false, 0.9f);
        var voice = Source(overlay, "Voice", null, false, 1f);
        var question = overlay.AddComponent<InteractVideoWatchQuestion>();
        question.Assign(new InteractVideoWatchQuestion.Look
        {
            ContentNode = content,
            CountDownBar = fill,
            CorrectSign = right.GameObject,
            InCorrectSign = wrong.GameObject,
            BgmAudio = music,
            EffectAudio = effects,
            VoiceAudio = voice,
            TapRightSound = _tapRightSound,
            CorrectSound = _correctSound,
            InCorrectSound = _inCorrectSound,
            CorrectVoices = _correctVoices,
            InCorrectVoices = _inCorrectVoices,
        });
        return question;
    }

    private Canvas Canvas(string name, int order)
    {
        var go = UiBuilder.CreateObject(name, Transform);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = Reference;
        // A match of 1 scales by height alone: a screen 2160 high doubles every size, while one of
        // 2400 by 1080 keeps the scale at 1 and simply has 2400 units of width instead of 1920.
        scaler.MatchWidthOrHeight = 1f;
        // Without a raycaster the canvas's buttons and bars would receive no touches.
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip? clip, bool loop, float volume)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        // Keeps the source silent until something plays it, even when it already holds a clip.
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// Position and size are fixed here, at the left end of the parent, so two controls made under
    /// one parent overlap.
    /// </summary>
    private KezVideoButton ControlButton(Transform parent, string name, SvgPicture? picture, VideoButtonType type)
    {
        var image = Picture(parent, name, picture, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(140f, 140f));
        image.RaycastTarget = true;
        Plain(image.GameObject.AddComponent<Button>(), image);
        var button = image.GameObject.AddComponent<KezVideoButton>();
        button.Type = type;
        Fadeable(image.GameObject);
        return button;
    }

    // The controls fade as a group; a tint of their own would fight the fade.
    private static void Plain(Selectable selectable, Graphic target)
    {
        selectable.TargetGraphic = target;
        selectable.Transition = Transition.None;
    }

    /// <summary>
    /// The picture is stretched to the given size rather than keeping its own proportions. Touches
    /// are off by default so that decoration does not block what lies behind it; the track, the
    /// dot, the card and the control buttons switch them on again.
    /// </summary>
    private static SvgImage Picture(Transform parent, string name, SvgPicture? picture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = picture;
        image.PreserveAspect = false;
        image.RaycastTarget = false;
        Place(image.RectTransform, anchor, position, size);
        return image;
    }

    private static UiText Text(Transform parent, string value, float size, Color colour)
    {
        var text = UiBuilder.CreateText(parent, value, size);
        text.Color = colour;
        return text;
    }

    /// <summary>
    /// The graphics are gathered at once, so call this after the object's own graphics have been
    /// added.
    /// </summary>
    private static KezVideoFadeable Fadeable(GameObject go)
    {
        var fadeable = go.AddComponent<KezVideoFadeable>();
        fadeable.FadeDuration = 0.25f;
        fadeable.GetGraphicsReferences();
        return fadeable;
    }

    /// <summary>
    /// Both anchors meet at one point, which makes the size delta the element's real size and the
    /// position an offset from that point. An anchor of (0.5, 1) with an offset of -70 lies 70
    /// below the middle of the parent's top edge.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
