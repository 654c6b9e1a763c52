using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The overseas main page of entry tiles placed in the scene (and the house page, with its one entry): the
/// main menu's entry page with a parallax background, the maths or colouring-world tile by the remote flag and
/// the feature popup offered once per version.
/// </summary>
public class OverseaMainMenuCategory : MainMenuCategory
{
    public const float BOUNCE_SCALE = 1.2f;
    public const float BOUNCE_DURATION = 0.2f;

    [SerializeField] private DifferentSpeedBackground? _differentSpeedBackground;
    [SerializeField] private MenuBackgroundAssets? _backgroundAssets;
    [SerializeField] private GameObject[] _hintTaps = Array.Empty<GameObject>();
    [SerializeField] private GameObject? _featurePopUp;
    [SerializeField] private GameObject? _mathTile;
    [SerializeField] private GameObject? _colorWorldTile;

    private float _totalX;
    private ScrollRect? _scrollRect;
    private bool _isFirstFeaturePopUp;
    private bool _shownAfterLoad;

    public DifferentSpeedBackground? DifferentSpeedBackground { get => _differentSpeedBackground; set => _differentSpeedBackground = value; }
    public MenuBackgroundAssets? BackgroundAssets { get => _backgroundAssets; set => _backgroundAssets = value; }
    public GameObject[] HintTaps { get => _hintTaps; set => _hintTaps = value; }
    public GameObject? FeaturePopUp { get => _featurePopUp; set => _featurePopUp = value; }
    public GameObject? MathTile { get => _mathTile; set => _mathTile = value; }
    public GameObject? ColorWorldTile { get => _colorWorldTile; set => _colorWorldTile = value; }
    public bool IsFirstFeaturePopUp => _isFirstFeaturePopUp;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        _mathTile?.SetActive(true);
        _colorWorldTile?.SetActive(false);
    }

    public new void SetCategorySize(Vector2 size, ScrollRect? scrollRect)
    {
        if (_scrollRect != null) _scrollRect.OnValueChanged.RemoveListener(OnValueChanged);
        base.SetCategorySize(size, scrollRect);
        _scrollRect = scrollRect;
        _differentSpeedBackground?.Initialized();
        _scrollRect?.OnValueChanged.AddListener(OnValueChanged);
        // In screen pixels, like the offset the parallax layer moves by, whatever camera the canvas draws through.
        var view = _scrollRect?.Viewport is { } viewport ? RectTransformUtility.UiScreenRect(viewport) : default;
        var page = RectTransformUtility.UiScreenRect(RectTransform);
        _totalX = (page.XMin - page.XMax) - view.XMin;
    }

    public override void Show()
    {
        base.Show();
        foreach (var hint in _hintTaps) hint?.SetActive(OverseaMenuGuide.CanShowAdventureMode);
        ShowPopUp();
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
        bool maths = RemoteGameStateManager.Instance.FeatureMathInOversea;
        _mathTile?.SetActive(maths);
        _colorWorldTile?.SetActive(!maths);
    }

    public override void Hide()
    {
        base.Hide();
        _backgroundAssets?.SetColor(HideBackgroundColor);
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
    }

    /// <summary>Offers the feature popup from the main page when the child comes back to it from content, once per version.</summary>
    public void ShowPopUp()
    {
        if (KezMyCenter.Instance.IsModuleOnScreen() || !_shownAfterLoad || MenuCategoryType != GameMenuCategoryType.Main) return;
        if (GameSession.LastCategoryEntered != GameMenuCategoryType.Main || SwitchSceneState.LastSceneType == SwitchSceneStateType.SplashScreen) return;
        if (!OverseaMenuGuide.CanShowFeaturePopUp) return;
        if (Preferences.GetInt(UpdateFeaturePopUp.FEATURE_POP_UP, 0) >= UpdateFeaturePopUp.UPDATE_VERSION) return;
        _isFirstFeaturePopUp = true;
        Preferences.SetInt(UpdateFeaturePopUp.FEATURE_POP_UP, UpdateFeaturePopUp.UPDATE_VERSION);
        Preferences.Save();
        if (_featurePopUp != null) MessageCenter.Instance.TriggerEvent<EngineObject>(MessageID.DES_PopUp, _featurePopUp, MessageReceiverID.DES_MESSAGE);
    }

    public new void ShowButtonWhenCompleteLoad()
    {
        base.ShowButtonWhenCompleteLoad();
        _shownAfterLoad = true;
        ShowPopUp();
    }

    /// <summary>The house tab counts the rewards; the page itself has nothing to add for them.</summary>
    public void OnShowRewardItems(int count)
    {
    }

    private void OnValueChanged(Vector2 value)
    {
        if (!IsAppear || _scrollRect?.Viewport == null || _differentSpeedBackground == null || MathF.Abs(_totalX) < 0.001f) return;
        var view = RectTransformUtility.UiScreenRect(_scrollRect.Viewport);
        var page = RectTransformUtility.UiScreenRect(RectTransform);
        _differentSpeedBackground.Move((page.XMin - view.XMin) / _totalX);
    }

    public override void Dispose()
    {
        base.Dispose();
        _scrollRect?.OnValueChanged.RemoveListener(OnValueChanged);
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Menu_Show_Reward_Items, OnShowRewardItems);
        _backgroundAssets?.Dispose();
    }
}
