/*
 * Decides whether the current child is to see the intro book, opens it over the menu and stores
 * that it was read. Two triggers lead to StartGame: the SplashScreen_GotoMenu message, and
 * TryStart, which NewUserGuideController calls before its forced taps. StartGame runs Initialize,
 * which decides once and keeps the answer in NewUserGuideManager.CanShowIntroFlow. When the book
 * ends, OnBookEnded clears that answer and writes the child's flag.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// Opens the intro book for a child new to the lessons, once: where the lessons are offered, before the child's
/// first forced tap of the lesson guide. The book's end is stored per child, so it never shows again.
/// </summary>
public class NewUserGuideIntroController : Behaviour, IDispose
{
    public const string INTRO_BOOK_KEY = "NewUserGuide_IntroBook_";

    [SerializeField] private NewUserGuideBookHandler? _bookHandlerTemplate;
    [SerializeField] private Transform? _overlayParent;
    [SerializeField] private GameObject? _backgrounfMusic;

    private NewUserGuideBookHandler? _bookHandler;
    private bool _initialized;
    private bool _listening;

    public NewUserGuideBookHandler? BookHandlerTemplate { get => _bookHandlerTemplate; set => _bookHandlerTemplate = value; }
    public Transform? OverlayParent { get => _overlayParent; set => _overlayParent = value; }
    public GameObject? BackgroundMusic { get => _backgrounfMusic; set => _backgrounfMusic = value; }
    public NewUserGuideBookHandler? BookHandler => EngineObject.IsAlive(_bookHandler) ? _bookHandler : null;
    public bool IsShowingBook => BookHandler is { Ended: false };

    /// <summary>
    /// Built anew on each read, so the flag read or written belongs to the child whose record is
    /// current at that moment.
    /// </summary>
    public static string IntroBookKey => INTRO_BOOK_KEY + IV_RemoteDataController.GetRecordDataKey();
    public static bool IsIntroBookDone => Preferences.GetInt(IntroBookKey, 0) == 1;

    protected override void Awake()
    {
        MessageCenter.Instance.AddUniqueEventListener(MessageID.SplashScreen_GotoMenu, StartGame);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening) MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_GotoMenu, StartGame);
        _listening = false;
        Dispose();
    }

    /// <summary>
    /// The decision is made on the first call only; _initialized is not reset, so later calls keep
    /// the first answer.
    /// </summary>
    public void Initialize()
    {
        if (_initialized) return;
        LanguageUtility.CountryCode = StartCountry();
        _initialized = true;
        var guide = NewUserGuideManager.Instance;
        guide.UpdateNewChineseUserState();
        // A child who began the lesson guide has met the lessons already.
        guide.CanShowIntroFlow = LanguageUtility.IsChineseExceptTraditional && !IsIntroBookDone && guide.LessonGuideStep == 0;
        KezLogger.Log("NewUserGuideIntroController Initialize " + LanguageUtility.CountryCode);
        // A child who is not to see the book needs no splash message, so the listener goes at
        // once; otherwise it stays until OnDestroy.
        if (guide.CanShowIntroFlow || !_listening) return;
        MessageCenter.Instance.RemoveEventListener(MessageID.SplashScreen_GotoMenu, StartGame);
        _listening = false;
    }

    // The build's configured country; a Huawei build that names none is a Chinese one.
    private static KezBaseCountryCode StartCountry()
    {
        // An unknown country becomes CN on Huawei and stays unknown elsewhere; a country the build
        // names is kept, even on Huawei.
        var country = LanguageUtility.BuildCountrySource();
        bool huawei = KezBaseRuntimePlatformHelper.GetTargetPlatform() is Huawei;
        return country == KezBaseCountryCode.Unknown && huawei ? KezBaseCountryCode.CN : country;
    }

    /// <summary>Opens the book when this child is to see it; answers whether it opened.</summary>
    public bool TryStart()
    {
        StartGame();
        // Also true when the book was already open, since StartGame then returns early and leaves
        // it standing; false without a template.
        return IsShowingBook;
    }

    public void StartGame()
    {
        Initialize();
        bool show = NewUserGuideManager.Instance.CanShowIntroFlow;
        KezLogger.Log("NewUserGuideIntroController CanShowIntroFlow " + show);
        if (!show || IsShowingBook || _bookHandlerTemplate == null) return;
        KezLogger.Log("NewUserGuideIntroController StartGame");
        var parent = _overlayParent ?? GetComponentInParent<Canvas>()?.Transform ?? Transform;
        _bookHandler = EngineObject.Instantiate(_bookHandlerTemplate, parent);
        _bookHandler.GameObject.SetActive(true);
        _bookHandler.Transform.SetAsLastSibling();
        // Subscribed before Initialize, so an end raised during the handler's own start is still
        // heard.
        _bookHandler.OnBookEnded += OnBookEnded;
        _bookHandler.Initialize();
        _backgrounfMusic?.SetActive(true);
        KezMyCenter.Instance.HideMyCenter();
    }

    public void Dispose()
    {
        // The field is emptied first, so a second call finds nothing to do. Unsubscribing before
        // the handler's Dispose means that closing the book early does not count as reading it.
        var handler = BookHandler;
        _bookHandler = null;
        if (handler == null) return;
        handler.OnBookEnded -= OnBookEnded;
        handler.Dispose();
        EngineObject.Destroy(handler.GameObject);
    }

    private static void OnBookEnded()
    {
        NewUserGuideManager.Instance.CanShowIntroFlow = false;
        Preferences.SetInt(IntroBookKey, 1);
        Preferences.Save();
    }
}
