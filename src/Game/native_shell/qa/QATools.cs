using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.NativeShell;

/// <summary>
/// The testers' floating button: shown only while the developer test mode is on; it opens the QA menu and can be
/// dragged anywhere. One exists for the life of the app.
/// </summary>
public sealed class QATools : Behaviour, IDragHandler
{
    [SerializeField] private Toggle? _toggleTool;
    [SerializeField] private QAMenuPage? _menuPage;
    [SerializeField] private RectTransform? _root;
    private bool _menuInitialized;
    private KezBaseTestMode? _subscribed;
    private GameObject? _owner;

    public static QATools? Instance { get; private set; }

    public Toggle? ToggleTool => _toggleTool;
    public QAMenuPage? MenuPage => _menuPage;
    public RectTransform? Root => _root;

    /// <summary>Whether test mode is on now; tests stand in their own.</summary>
    internal static Func<bool> TestModeEnabled { get; set; } = static () => KezBaseTestMode.Instance?.IsEnabled == true;

    /// <summary>The template's parts; the first instance stays for the app's life, any later one removes itself.</summary>
    public bool Setup(Toggle toggle, QAMenuPage menuPage, RectTransform root, GameObject owner)
    {
        _toggleTool = toggle;
        _menuPage = menuPage;
        _root = root;
        if (EngineObject.IsAlive(Instance) && Instance != this)
        {
            EngineObject.Destroy(owner);
            return false;
        }
        Instance = this;
        _owner = owner;
        EngineObject.DontDestroyOnLoad(owner);
        _toggleTool.OnValueChanged.AddListener(on => _menuPage?.GameObject.SetActive(on));
        _menuPage.GameObject.SetActive(_toggleTool.IsOn);
        OpenQATool(false);
        return true;
    }

    /// <summary>The splash scene's start: with test mode on the button shows; otherwise it follows test mode from now on.</summary>
    public void TryShow()
    {
        if (TestModeEnabled())
        {
            OpenQATool(true);
            return;
        }
        OpenQATool(false);
        if (_subscribed != null) _subscribed.OnTestModeToggled -= OpenQATool;
        _subscribed = KezBaseTestMode.Instance;
        if (_subscribed != null) _subscribed.OnTestModeToggled += OpenQATool;
    }

    public void OpenQATool(bool show)
    {
        if (_toggleTool == null) return;
        _toggleTool.GameObject.SetActive(show);
        if (!show || _menuPage == null || _menuInitialized) return;
        _menuInitialized = true;
        _menuPage.Initialize();
        _menuPage.OnCloseMenu += CloseMenu;
    }

    public void CloseMenu()
    {
        if (_toggleTool != null) _toggleTool.IsOn = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_root == null) return;
        float scale = Transform.LossyScale.X;
        if (scale <= 0f) return;
        _root.AnchoredPosition = eventData.Position / scale;
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnTestModeToggled -= OpenQATool;
        _subscribed = null;
        if (Instance == this) Instance = null;
    }

    internal static void ResetForTests()
    {
        if (EngineObject.IsAlive(Instance)) EngineObject.DestroyImmediate(Instance!._owner ?? Instance.GameObject);
        Instance = null;
        TestModeEnabled = static () => KezBaseTestMode.Instance?.IsEnabled == true;
    }
}
