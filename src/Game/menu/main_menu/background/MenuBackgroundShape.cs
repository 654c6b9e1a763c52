/*
 * Fills a page's background with random copies of one template and handles their colour, movement
 * and removal. Initialize must come first, since it stores the rectangle that SetShapes fills and
 * the parent that RestPositon returns to. SetShapes then creates the copies, and the colour
 * methods, MoveShape and Dispose work on them or on their layer. SetColor, SwitchColor and Dispose
 * all stop a running fade before they act.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound.SoundInternal;

namespace BravikWorld.Menu;

/// <summary>
/// The background of a game page: copies of a shape template with randomly chosen shapes in staggered rows, on a
/// layer that moves slower than the page, all in the page's colour.
/// </summary>
public class MenuBackgroundShape : Behaviour, IInitializable, IDispose
{
    public const int HEIGHT_OFFSET_MIN = 10;
    public const int HEIGHT_OFFSET_MAX = 20;
    public const int WIDTH_OFFSET_MIN = 10;
    public const int WIDTH_OFFSET_MAX = 20;
    public const float UI_SIZE_TIMES = 10f;

    [SerializeField] private SvgImage? _svgRenderer;
    [SerializeField] private DifferentSpeedBackground? _differentSpeedBackground;
    [SerializeField] private Color _color = Color.White;

    private RandomList<SvgPicture>? _randomShapeList;
    private readonly List<SvgImage> _svgRenderers = new();
    private RectTransform? _rectTransform;
    private Sequence? _colorSequence;
    private Transform? _originalParent;

    public SvgImage? ShapeTemplate { get => _svgRenderer; set => _svgRenderer = value; }
    public DifferentSpeedBackground? Layer { get => _differentSpeedBackground; set => _differentSpeedBackground = value; }
    public Color ShapeColor => _color;
    public IReadOnlyList<SvgImage> Shapes => _svgRenderers;
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        _rectTransform = Transform as RectTransform;
        _originalParent = Transform.Parent;
    }

    public void SetShapes(SvgPicture[] shapes)
    {
        _differentSpeedBackground?.Initialized();
        _svgRenderers.Clear();
        // The template's active state marks that the layout is still to be done: it is switched
        // off after the copies are made, and an inactive template produces none.
        if (_svgRenderer == null || !_svgRenderer.GameObject.ActiveSelf) return;
        // An island without shapes has nothing to lay out.
        if (shapes.Length == 0) return;
        _randomShapeList = new RandomList<SvgPicture>(shapes.ToList());
        float maxW = shapes.Max(static s => s.NaturalSize.X);
        float maxH = shapes.Max(static s => s.NaturalSize.Y);
        float size = UI_SIZE_TIMES;
        var rect = _rectTransform?.Rect ?? default;
        float height = rect.Height, width = rect.Width;
        float speed = _differentSpeedBackground?.MoveSpeed ?? 1f;
        var parent = _differentSpeedBackground != null ? _differentSpeedBackground.Transform : Transform;
        // Rows start half a shape early, so the first is partly cut off. With the tallest shape 10
        // high the step is 10 * 10 + 10 = 110, and a height of 300 gets rows at -60, 50, 160 and
        // 270.
        for (float rowY = -10f - maxH * size / 2f; rowY < height; rowY += maxH * size + 10f)
        {
            float x = -maxW * size / 2f;
            int counter = 0;
            // A slower layer travels less and needs a shorter row: with the widest shape at 100
            // after scaling, a page 1000 wide and a speed of 0.5, copies start while x is below
            // 500.
            while (x + maxW * size < (2f * maxW * size + width) * speed)
            {
                int f = Random.Range(WIDTH_OFFSET_MIN, WIDTH_OFFSET_MAX);
                int h = Random.Range(HEIGHT_OFFSET_MIN, HEIGHT_OFFSET_MAX);
                var copy = EngineObject.Instantiate(_svgRenderer.GameObject, parent, false).GetComponent<SvgImage>()!;
                copy.GameObject.SetActive(true);
                // Every second shape in a row hangs half a shape lower, which gives the staggered
                // look.
                float lower = counter % 2 == 1 ? maxH * size / 2f : 0f;
                SetAssetToImage(copy, new Vector2(x + f, -(rowY + h + lower)));
                _svgRenderers.Add(copy);
                counter++;
                // Uses the size that SetAssetToImage has just set from the chosen picture, so it
                // must follow that call. The random gap moves x on even for a picture of no width.
                x += copy.RectTransform.SizeDelta.X * size + f;
            }
        }
        _svgRenderer.GameObject.SetActive(false);
        foreach (var copy in _svgRenderers) copy.Color = _color;
    }

    public void MoveShape(float progress) => _differentSpeedBackground?.Move(progress);

    /// <summary>
    /// Leaves _color as it is, so a later SwitchColor fades towards the stored colour and not this
    /// one.
    /// </summary>
    public void SetColor(Color color)
    {
        _colorSequence?.Kill();
        foreach (var copy in _svgRenderers) copy.Color = color;
    }

    public void SwitchColor(float alpha, float duration)
    {
        _colorSequence?.Kill();
        // Only the alpha changes, and the result is stored, so copies made later get it too.
        _color = new Color(_color.R, _color.G, _color.B, alpha);
        _colorSequence = Tween.Sequence();
        foreach (var copy in _svgRenderers)
        {
            var image = copy;
            _colorSequence.Join(Tween.To(() => image.Color, v => image.Color = v, _color, duration));
        }
    }

    /// <summary>
    /// Recolours nothing by itself; the stored colour is used by the next SetShapes or SwitchColor.
    /// </summary>
    public void SetOriginalColor(Color color) => _color = color;

    public void RestPositon()
    {
        Transform.SetParent(_originalParent, false);
        Transform.LocalPosition = Vector3.Zero;
    }

    public SvgImage SetAssetToImage(SvgImage image, Vector2 position)
    {
        image.Picture = _randomShapeList?.GetAny();
        image.SetNativeSize();
        image.RectTransform.AnchoredPosition = position;
        return image;
    }

    public void Dispose()
    {
        // The fade is stopped before the copies go, so it cannot write to destroyed images.
        _colorSequence?.Kill();
        foreach (var copy in _svgRenderers)
            if (EngineObject.IsAlive(copy)) Destroy(copy.GameObject);
        _svgRenderers.Clear();
    }
}
