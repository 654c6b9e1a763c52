/*
 * Fills a report page with a saved painting and the sticker placed on it. Subscribe hooks the
 * report's two events: the finished-entry event runs OnFinishSetEntryData, and the dispose event
 * moves the content root back and closes the full-screen view. The entry's course name is the key
 * to everything stored: it gives the save name for the photo and the preference keys for the
 * sticker. UI images and world-space renderers are filled side by side, and each target may be
 * absent. The photo texture belongs to this component, which destroys it on replacement and on its
 * own destruction.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Lessons;

namespace BravikWorld.Colouring;

/// <summary>The part of a lesson report page that shows the child's lite-game painting with the sticker where it was left.</summary>
public sealed class LiteGamePaintingReport : Behaviour
{
    public const int ONE_MINUTE = 60;
    public const float MinStickerScale = 0.4f;
    private const float ContentBackSeconds = 0.2f;
    private const string LogTag = "LiteGamePaintingReport";

    [SerializeField] private InteractVideoReport? _report;
    [SerializeField] private SvgImage? _image;
    [SerializeField] private SvgImage? _item;
    [SerializeField] private RawImage? _paintingImage;
    [SerializeField] private Transform? _contentRoot;
    [SerializeField] private SvgRenderer? _imageRenderer;
    [SerializeField] private SvgRenderer? _itemRenderer;
    [SerializeField] private SpriteRenderer? _paintingSprite;
    [SerializeField] private LiteGamePaintingFullScreen? _fullScreen;
    [SerializeField] private float _uiPixelsPerUnit = 1f;
    [SerializeField] private Vector2 _uiUnitsOrigin;
    private Texture2D? _painting;
    private bool _subscribed;

    public InteractVideoReport? Report { get => _report; set => _report = value; }
    public SvgImage? Image { get => _image; set => _image = value; }
    public SvgImage? Item { get => _item; set => _item = value; }
    public RawImage? PaintingImage { get => _paintingImage; set => _paintingImage = value; }
    public Transform? ContentRoot { get => _contentRoot; set => _contentRoot = value; }
    public LiteGamePaintingFullScreen? FullScreen { get => _fullScreen; set => _fullScreen = value; }

    /// <summary>UI pixels per game unit, and where the game's level centre is, for the UI sticker.</summary>
    public float UiPixelsPerUnit { get => _uiPixelsPerUnit; set => _uiPixelsPerUnit = value; }
    public Vector2 UiUnitsOrigin { get => _uiUnitsOrigin; set => _uiUnitsOrigin = value; }

    protected override void Start() => Subscribe();

    protected override void OnEnable() => Subscribe();

    /// <summary>
    /// Called from both OnEnable and Start because the report may be assigned only after the
    /// component has been added, as LiteGameTemplates.ReportPage does; OnEnable can then find null
    /// and Start tries again. The flag is set only once a report exists, so the handlers are
    /// attached a single time however often the object is re-enabled.
    /// </summary>
    private void Subscribe()
    {
        if (_subscribed || _report == null) return;
        _subscribed = true;
        _report.OnFinishSetEntryData += OnFinishSetEntryData;
        _report.OnDispose += OnDispose;
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _report != null)
        {
            _report.OnFinishSetEntryData -= OnFinishSetEntryData;
            _report.OnDispose -= OnDispose;
        }
        _subscribed = false;
        if (_painting != null) Destroy(_painting);
    }

    /// <summary>A stored scale never shrinks the sticker to nothing: magnitudes under 0.4 become 0.4 with their sign.</summary>
    public static float ClampScale(float value)
        => value < 0f && value > -MinStickerScale ? -MinStickerScale : value >= 0f && value < MinStickerScale ? MinStickerScale : value;

    public void OnFinishSetEntryData()
    {
        var entry = _report?.Entry;
        if (entry == null) return;
        string courseName = InteractVideoDatabaseSingleton.Loaded?.GetCourse(entry.ContentIndex)?.AssetName ?? "";
        string saveName = LiteGameDataController.SaveName(courseName);
        _fullScreen?.Initialize(saveName);
        ShowPainting(saveName);
        // The painting is already shown by this point, since it needs just the course name.
        // Background and sticker come from the lite step's own assets, so an entry with another
        // kind of config ends here.
        if (entry.ReportConfig is not InteractVideoStep_LiteReport lite) return;
        if (_image != null) _image.Picture = lite.Background;
        if (_imageRenderer != null) _imageRenderer.Picture = lite.Background;
        if (_item != null)
        {
            _item.Picture = lite.DraggableItemAsset;
            // Its natural size in the game, drawn at the painting's scale.
            _item.SetNativeSize();
            // SetNativeSize has just reset the size, so repeated calls do not compound this
            // factor. With the 520-pixel frame over 9 units, _uiPixelsPerUnit is about 57.8;
            // divided by 100 it gives 0.578, and a 200-pixel sticker is drawn about 116 pixels
            // wide.
            _item.RectTransform.SizeDelta *= _uiPixelsPerUnit / LiteGameTemplates.PixelsPerUnit;
        }
        if (_itemRenderer != null) _itemRenderer.Picture = lite.DraggableItemAsset;
        PlaceSticker(courseName);
    }

    private void ShowPainting(string saveName)
    {
        // The previous texture must go before the field is overwritten, or the last reference to
        // it is lost. A null photo hides the UI image and clears the sprite.
        if (_painting != null) Destroy(_painting);
        _painting = SaveTextureHelper.GetPhoto(saveName);
        if (_paintingImage != null)
        {
            _paintingImage.GameObject.SetActive(_painting != null);
            _paintingImage.Texture = _painting;
        }
        if (_paintingSprite != null)
            _paintingSprite.Sprite = _painting == null ? null : Sprite.Create(_painting, new Rect(0, 0, _painting.Width, _painting.Height), new Vector2(0.5f, 0.5f));
    }

    private void PlaceSticker(string courseName)
    {
        // Without a stored position the sticker keeps its current transform and the missing course
        // is logged.
        if (!Preferences.HasKey(LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyX, courseName)))
        {
            KezLogger.LogError(LogTag, "LiteGame_ missing == " + courseName);
            return;
        }
        float x = Preferences.GetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyX, courseName));
        float y = Preferences.GetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemPositionKeyY, courseName));
        // Keeps the sticker visible and its mirroring intact: 0.1 becomes 0.4, -0.1 becomes -0.4,
        // 0 becomes 0.4, and -2 stays as it is.
        float sx = ClampScale(Preferences.GetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemScaleKeyX, courseName)));
        float sy = ClampScale(Preferences.GetFloat(LiteGameDataController.Key(LiteGameDataController.SaveItemScaleKeyY, courseName)));
        var scale = new Vector3(sx, sy, 1f);
        // The stored place is in game units from the level's centre; the UI sticker stands where it stood on the painting.
        if (_item != null)
        {
            _item.Transform.LocalScale = scale;
            // Shifts to the canvas centre first, then converts units to pixels. With the origin at
            // (-0.6, 1) and 57.8 pixels per unit, a stored (2.4, 1) lands at about (173, 0). The
            // renderer below works in game units and takes the stored values directly.
            _item.Transform.LocalPosition = new Vector3((x - _uiUnitsOrigin.X) * _uiPixelsPerUnit, (y - _uiUnitsOrigin.Y) * _uiPixelsPerUnit, 0f);
        }
        if (_itemRenderer != null)
        {
            _itemRenderer.Transform.LocalScale = scale;
            _itemRenderer.Transform.LocalPosition = new Vector3(x, y, 0f);
        }
    }

    public void OnDispose()
    {
        if (_contentRoot != null) _contentRoot.TweenLocalMove(Vector3.Zero, ContentBackSeconds);
        _fullScreen?.Dispose();
    }
}
