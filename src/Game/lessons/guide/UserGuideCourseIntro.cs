/*
 * Shows the first lesson's play screen and starts step (0, 0, 0, 0) from a tap or when the wait
 * runs out. Initialize attaches the button, Show starts the count, and both the button and Update
 * end in OnPlayVideo. _startAddTime marks the screen as waiting and lets only one of the two start
 * the lesson. UserGuideDataManager.UserGuideIndex remembers, across instances of this screen, that
 * the lesson was started.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Core;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The first lesson's play screen: it shows once a run, and its play button, or a few seconds' wait, starts the
/// first lesson step with a sweep across the screen.
/// </summary>
public class UserGuideCourseIntro : Behaviour, IDispose
{
    [SerializeField] private GameObject? _root;
    [SerializeField] private UiButton? _playVideo;
    [SerializeField] private float _autoPlayDelayDuration = 3f;
    [SerializeField] private Invokable?[] _onStartEvent = Array.Empty<Invokable?>();
    [SerializeField] private Invokable?[] _onPlayGameEvent = Array.Empty<Invokable?>();
    [SerializeField] private UiText?[] _texts = Array.Empty<UiText?>();
    [SerializeField] private string[] _textKeys = Array.Empty<string>();

    private bool _startAddTime;
    private float _currentTime;
    private bool _attached;

    public GameObject? Root { get => _root; set => _root = value; }
    public UiButton? PlayVideo { get => _playVideo; set => _playVideo = value; }
    public float AutoPlayDelayDuration { get => _autoPlayDelayDuration; set => _autoPlayDelayDuration = value; }
    public Invokable?[] OnStartEvent { get => _onStartEvent; set => _onStartEvent = value; }
    public Invokable?[] OnPlayGameEvent { get => _onPlayGameEvent; set => _onPlayGameEvent = value; }
    public bool IsCounting => _startAddTime;
    /// <summary>The screen's words and the text keys they show, translated when it shows.</summary>
    public UiText?[] Texts { get => _texts; set => _texts = value; }
    public string[] TextKeys { get => _textKeys; set => _textKeys = value; }

    /// <summary>
    /// Pairs texts and keys by position and stops at the shorter array: with three texts and two
    /// keys, the third text keeps its words.
    /// </summary>
    public static void Translate(UiText?[] texts, string[] keys)
    {
        for (int i = 0; i < texts.Length && i < keys.Length; i++)
            if (texts[i] != null) texts[i]!.Text = LocalizeStringManager.Translate(keys[i]);
    }

    public void Initialize()
    {
        // Ends a running count as well, so a call after Show leaves the screen waiting with no
        // automatic start; call it before Show.
        _startAddTime = false;
        // _attached keeps repeated calls from adding the click handler twice, which Dispose would
        // remove only once.
        if (_playVideo == null || _attached) return;
        _playVideo.OnClickEvent += OnPlayVideo;
        _attached = true;
    }

    public void Dispose()
    {
        if (_playVideo != null && _attached) _playVideo.OnClickEvent -= OnPlayVideo;
        _attached = false;
        _startAddTime = false;
    }

    protected override void OnDestroy() => Dispose();

    public void Show()
    {
        // The index rises only in OnPlayVideo, so a screen that was shown but not played can show
        // again, with its count starting over.
        if (UserGuideDataManager.Instance.UserGuideIndex != 0) return;
        Translate(_texts, _textKeys);
        (_root ?? GameObject).SetActive(true);
        _startAddTime = true;
        _currentTime = 0f;
        Run(_onStartEvent);
    }

    protected override void Update()
    {
        if (!_startAddTime) return;
        _currentTime += Time.DeltaTime;
        // The wait must be passed, not just reached: with the default 3 seconds and frames of 0.5,
        // the sixth frame gives 3.0 and waits, and the seventh gives 3.5 and starts.
        if (_currentTime > _autoPlayDelayDuration) OnPlayVideo();
    }

    public void OnPlayVideo()
    {
        // Ignores a tap before Show, and a second start after the button or the timer has already
        // begun the lesson.
        if (!_startAddTime) return;
        Run(_onPlayGameEvent);
        _startAddTime = false;
        _currentTime = 0f;
        UserGuideDataManager.Instance.UserGuideIndex += 1;
        (_root ?? GameObject).SetActive(false);
        InteractVideoUtility.StartStep(new IV_ContentIndex(0, 0, 0, 0), true);
        // The sweep is optional: without the template holder there is no instance, and the lesson
        // starts without it.
        NewUserGuideProgress.Instance?.PlaySwitchFadein();
        DataManager.Instance.CachedGameData.UserActivityData.IsNewUser = false;
        DataManager.Instance.SaveData();
        AdventureDatabase.FirstClickButton = true;
    }

    private static void Run(IEnumerable<Invokable?> events)
    {
        // Empty slots and destroyed objects are passed over, so one missing entry does not stop
        // the rest.
        foreach (var item in events)
            if (EngineObject.IsAlive(item)) item!.InvokeAction();
    }
}
