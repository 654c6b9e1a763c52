using BravikWorld.Analytics;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The full page about one animal: its name, kind, favourite food, weight and height, its picture, and the two
/// colouring buttons; the close button or the back key hides it.
/// </summary>
public sealed class ColorWorldAnimalCard : ViewBase, IUIPage
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldAnimalCard";
    public static readonly Color SilhouetteTint = new(0.36f, 0.4f, 0.52f, 1f);

    private Canvas? _canvas;
    private bool _isShowing;
    private ColorWorldModelConfig? _modelConfig;
    private Button? _normalPaintingButton;
    private Button? _freePaintingButton;
    private Button? _closeButton;

    /// <summary>Raised when the card closes.</summary>
    public event Action? OnHidePage;

    public bool IsShowing => _isShowing;

    public ColorWorldModelConfig? ModelConfig => _modelConfig;

    public Button? CloseButton => _closeButton;

    public Button? NormalPaintingButton => _normalPaintingButton;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        _normalPaintingButton = GetElement<Button>("NormalPaintingButton");
        _freePaintingButton = GetElement<Button>("FreePaintingButton");
        _closeButton = GetElement<Button>("CloseButton");
    }

    protected override void OnInitialize()
    {
        _canvas = RootObj?.GetComponent<Canvas>();
        Reset();
        _normalPaintingButton?.OnClick.AddListener(OnNormalPainting);
        _freePaintingButton?.OnClick.AddListener(OnFreePainting);
        _closeButton?.OnClick.AddListener(HidePage);
    }

    protected override void OnUninitialize()
    {
        _normalPaintingButton?.OnClick.RemoveListener(OnNormalPainting);
        _freePaintingButton?.OnClick.RemoveListener(OnFreePainting);
        _closeButton?.OnClick.RemoveListener(HidePage);
        if (_isShowing) ColorWorldPageManager.Instance.RemovePage(this);
        _isShowing = false;
    }

    protected override void OnResourceDestroy()
    {
        _normalPaintingButton = _freePaintingButton = _closeButton = null;
        _canvas = null;
    }

    private void Reset()
    {
        _isShowing = false;
        if (_canvas != null) _canvas.Enabled = false;
        RootObj?.SetActive(false);
    }

    public void ShowPage(ColorWorldModelConfig? config)
    {
        if (!_isShowing)
        {
            ColorWorldPageManager.Instance.AddPage(this);
            Reset();
            _isShowing = true;
            RootObj?.SetActive(true);
            if (_canvas != null) _canvas.Enabled = true;
        }
        _modelConfig = config;
        if (config == null) return;
        SetText("AnimalName", config.LocalAnimalName);
        SetText("CategoryName", config.LocalCategoryName);
        SetText("FavoriteFoodName", config.LocalFavoriteFoodName);
        SetText("WeightUnit", config._weightData.Unit);
        SetText("WeightNumber", config._weightData.Weight + config._weightData.Unit);
        SetText("WeightItemCount", "x " + config._weightData.ItemWeightNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText("HeightNumber", config._animalHeightNumber);
        SetPicture("AnimalIcon", config._finalTexture);
        SetPicture("AnimalSimpleIcon", config._animalSimpleIcon);
        // The silhouette is a white shape: a dusk tint makes it read as a shadow beside the child.
        if (GetElement<SvgImage>("AnimalSimpleIcon") is { } silhouette) silhouette.Color = SilhouetteTint;
        if (GetElement<Transform>("HumanIcon") is { } human) human.LocalScale = Vector3.One * config._humanHeight;
        if (GetElement<Transform>("AnimalSimpleIcon") is { } simple) simple.LocalScale = Vector3.One * config._animalHeight;
        _normalPaintingButton?.GameObject.SetActive(ColorWorldLauncher.CanPaint);
        _freePaintingButton?.GameObject.SetActive(ColorWorldLauncher.CanPaint);
    }

    public void ShowPage() => ShowPage(_modelConfig);

    public void HidePage()
    {
        if (!_isShowing) return;
        ColorWorldPageManager.Instance.RemovePage(this);
        Report("CloseButton");
        OnHidePage?.Invoke();
        Reset();
    }

    private void SetText(string part, string? value)
    {
        if (GetElement<UiText>(part) is { } text) text.Text = value ?? "";
    }

    private void SetPicture(string part, SvgPicture? picture)
    {
        if (GetElement<SvgImage>(part) is { } image) image.Picture = picture;
    }

    private void OnNormalPainting() => StartPainting(ColorWorldPaintType.Normal, "NormalPaintingButton");

    private void OnFreePainting() => StartPainting(ColorWorldPaintType.Free, "FreePaintingButton");

    private void StartPainting(ColorWorldPaintType type, string buttonName)
    {
        DoAction(ColorWorldDeclare.Action_StartPainting, new ColorWorldArgs_StartPaint { PaintType = type, ModelConfig = _modelConfig });
        Report(buttonName);
    }

    private void Report(string buttonName)
        => ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_AnimalCardTap, ("AnimalName", _modelConfig?.AnimalName ?? ""), ("ButtonName", buttonName));
}
