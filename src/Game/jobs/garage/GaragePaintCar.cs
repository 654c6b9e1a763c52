/*
 * Lets the child colour the chosen car and puts the result on a new copy of the car's model. Awake
 * subscribes the input, lays out the pens and starts the coroutine that builds the page from the
 * car held in GarageSaveItemData; StartTask adds the finish button, ink particle and brush. The
 * touch handlers here follow one finger for sound, particles and the hint, while SelectSquid
 * passes the pen's colour to the painter. DoFinishPainting flattens the page into a texture, hands
 * it to the model copy and ends the task. EndTask and OnDestroy both release the subscriptions.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// Paints the chosen car: each paintable region of the car is a region of the painter, the child picks squid pens,
/// and the finish button (live from the start) takes the painted picture onto a copy of the car's model.
/// </summary>
public class GaragePaintCar : JobTask
{
    public static readonly ColorId[] CandidateColors =
    [
        ColorId.Red, ColorId.Blue, ColorId.Green, ColorId.Yellow, ColorId.Purple,
        ColorId.Orange, ColorId.Pink, ColorId.Brown, ColorId.Cyan, ColorId.LightYellow,
    ];
    private const int PenColourCount = 6;
    private const float PenSpacing = 3f;
    private const float PenScale = 1.2f;

    public ChannelsPaintingTouch3D? _channelFreePainting;
    public MultiChannelsPainting? _channelsPainting;
    public Texture2D? _brushStrokes;
    public int _brushSize = 48;
    public Template? _squidsTemplate;
    public Transform? _squidsRoot;
    public KezRaycastReceiver? _raycastReceiver;
    public ColorsConfigManager? _colorsConfig;
    public int _squidCount = 7;
    public SvgRenderer? _extraRenderer;
    public SvgRenderer? _outlineRenderer;
    public int _pagePixelsPerUnit = 60;
    public Transform? _carModelRoot;
    public KezRaycastReceiver? _finishButton;
    public SoundInfo? _startPaint;
    public DrawingParticle? _particle;

    private Squids? _squids;
    private Squid? _selectedSquid;
    /// <summary>
    /// The finger that drives the sound and particles, or FreeFingerId while no finger does.
    /// </summary>
    private int _fingerId = KezTouch.FreeFingerId;
    private GarageCarData? _currentModel;
    /// <summary>
    /// Made in ConvertAndSetDetail and handed to the painter, so it has to outlive that method;
    /// OnDestroy destroys it.
    /// </summary>
    private Texture2D? _detailTexture;
    private DrawingParticle? _inkParticle;
    private IParticleEmitter? _particleEmitter;
    /// <summary>
    /// A negative value means no paint sound is held, so there is nothing to stop.
    /// </summary>
    private int _soundId = -1;
    private AddHintFingerToButton? _hintFinger;
    private Texture2D? _savedTexture;
    /// <summary>
    /// True while the pen-tap listener is registered, so that DisposePaint removes it just once
    /// although it can run twice.
    /// </summary>
    private bool _listening;

    public Squids? Pens => _squids;

    public Squid? SelectedSquid => _selectedSquid;

    public GarageCarData? CurrentModel => _currentModel;

    /// <summary>
    /// Set at the end of DelayInitModel, also when there was no car to build a page from.
    /// </summary>
    public bool IsCanvasReady { get; private set; }

    /// <summary>
    /// The chosen car is read here, so it must be in GarageSaveItemData before this object wakes.
    /// </summary>
    protected override void Awake()
    {
        InitializePaint();
        GenerateLevel();
        SetModel(GarageSaveItemData.Instance.CarPaintConfig);
    }

    private void InitializePaint()
    {
        MessageCenter.Instance.AddEventListener<Squid>(MessageID.Common_Panter_SquidTapped, OnPanterSquidTapped, MessageReceiverID.UNLINKED);
        _listening = true;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch += HandleOnPaintTouch;
            _raycastReceiver.OnTouching += HandleOnPaintTouching;
        }
        KezInput.Instance.OnTouchUp += OnTouchUpInput;
        _channelFreePainting?.Initialize();
    }

    /// <summary>
    /// Makes the pens in randomly drawn colours, with one of them already in hand, so that painting
    /// has a colour before the first tap.
    /// </summary>
    private void GenerateLevel()
    {
        if (_squidsTemplate == null) return;
        _squids = _squidsTemplate.Instantiate(_squidsRoot ?? Transform).GetComponent<Squids>();
        if (_squids == null) return;
        _squids.Initialize(_colorsConfig);
        var bag = new RandomList<ColorId>(CandidateColors.ToList());
        var colours = new ColorId[PenColourCount];
        for (int i = 0; i < colours.Length; i++) colours[i] = bag.GetAny();
        var preselected = _squids.GetSquid(colours[Random.Range(0, colours.Length)]);
        var pens = _squids.InitializeSquids(colours, _squidCount, preselected);
        for (int i = 0; i < pens.Count; i++)
        {
            var pen = pens[i].Transform;
            var local = pen.LocalPosition;
            // Spreads the pens evenly around x = 0, the first at the highest x: with six pens, i =
            // 0 gives (3 - 0 - 0.5) * 3 = 7.5 and i = 5 gives -7.5.
            pen.LocalPosition = new Vector3((pens.Count * 0.5f - i - 0.5f) * PenSpacing, local.Y, local.Z);
            pen.LocalScale = Vector3.One * PenScale;
        }
        // Removed only after the layout loop, so the preselected pen still has its place in the
        // row; it is displayed directly below and does not pop out with the rest.
        if (preselected != null) pens.Remove(preselected);
        // Pens take no taps while they pop out; OnSquidPoppedOut enables them again.
        _squids.DisableSquids();
        var popping = _squids.PopoutSquids(pens);
        popping.Finished += OnSquidPoppedOut;
        if (preselected == null) return;
        preselected.Display();
        SelectSquid(preselected, false);
    }

    /// <summary>
    /// Stores the car before the coroutine starts, because each build stage reads _currentModel and
    /// not a parameter.
    /// </summary>
    public void SetModel(GarageCarData? model)
    {
        _currentModel = model;
        StartCoroutine(DelayInitModel());
    }

    /// <summary>Builds the page over three frames: regions and base, then the detail layer, then the pictures above.</summary>
    private IEnumerator DelayInitModel()
    {
        var painter = _channelsPainting;
        if (_currentModel != null && painter != null)
        {
            var size = PageSize(_currentModel);
            // The mesh, collider and material must be in place before the painter is initialized.
            PreparePage(painter);
            painter.Initialize();
            // Each region is rasterized at the page size, so its pixels line up one to one with
            // those of the base and detail textures.
            foreach (var channel in _currentModel.PaintChannels) painter.AddChannel(new TexturePixelBitSign(channel.Rasterize(size.X, size.Y)));
            ResetBaseTexture();
            // Scales the unit quad back to world units, from the truncated pixel size: 360 x 180
            // pixels at 60 per unit give a 6 x 3 page.
            painter.Transform.LocalScale = new Vector3(size.X / (float)_pagePixelsPerUnit, size.Y / (float)_pagePixelsPerUnit, 1f);
        }
        yield return null;
        ConvertAndSetDetail();
        yield return null;
        InitExtraImages();
        IsCanvasReady = true;
    }

    // The page is a quad: its mesh, collider and see-through material come with it when the template leaves them out.
    private static void PreparePage(MultiChannelsPainting painter)
    {
        var filter = painter.GetComponent<MeshFilter>();
        if (filter != null && filter.SharedMesh == null) filter.SharedMesh = PaintingQuad.UnitQuad();
        var collider = painter.MeshCollider;
        if (collider != null && collider.SharedMesh == null) collider.SharedMesh = filter?.SharedMesh ?? PaintingQuad.UnitQuad();
        var renderer = painter.MeshRenderer;
        if (renderer != null && renderer.SharedMaterial == null) renderer.SharedMaterial = new Material(Shader.Find(Shader.Alpha)!);
    }

    /// <summary>
    /// Page size in pixels, taken from the finished picture's world size, or 6 x 3 units without
    /// one. Fractions are cut off (2.51 units * 60 = 150.6 gives 150), and the minimum of 1 keeps a
    /// tiny picture from producing an empty texture.
    /// </summary>
    private Vector2Int PageSize(GarageCarData car)
    {
        var world = car.FinalTexture?.WorldSize ?? new Vector2(6f, 3f);
        return new Vector2Int(Math.Max(1, (int)(world.X * _pagePixelsPerUnit)), Math.Max(1, (int)(world.Y * _pagePixelsPerUnit)));
    }

    /// <summary>The page's base: the finished car picture.</summary>
    public void ResetBaseTexture()
    {
        if (_currentModel == null || _channelsPainting == null) return;
        var size = PageSize(_currentModel);
        // The detail picture is a shading map over white (it darkens painted pixels), so the finished picture alone is the base.
        var base_ = Layered(size, _currentModel.FinalTexture);
        _channelsPainting.SetupByTexture(base_);
        Destroy(base_);
    }

    public void InitBaseTexture() => ResetBaseTexture();

    /// <summary>
    /// Stacks the pictures in argument order, later ones on top, and skips null ones. The caller
    /// owns the returned texture and must destroy it.
    /// </summary>
    private static Texture2D Layered(Vector2Int size, params SvgPicture?[] layers)
    {
        var result = new Texture2D(size.X, size.Y) { Name = "GarageCarPage" };
        // Starts fully transparent, so Over returns the first layer's pixels unchanged.
        var pixels = new Color32[size.X * size.Y];
        foreach (var layer in layers)
        {
            if (layer == null) continue;
            var raster = layer.Rasterize(size.X, size.Y);
            var over = raster.GetPixels32();
            for (int i = 0; i < pixels.Length; i++) pixels[i] = Over(over[i], pixels[i]);
            Destroy(raster);
        }
        result.SetPixels32(pixels);
        result.Apply();
        return result;
    }

    /// <summary>
    /// Blends one pixel over another with non-premultiplied alpha. Red (255,0,0,128) over opaque
    /// blue (0,0,255,255) gives a = 0.502, b = 0.498 and alpha = 1, hence (128,0,127,255).
    /// </summary>
    private static Color32 Over(Color32 top, Color32 under)
    {
        // The early returns also keep alpha above zero, so the division in Mix is always defined.
        if (top.A == 255 || under.A == 0) return top;
        if (top.A == 0) return under;
        float a = top.A / 255f;
        float b = under.A / 255f * (1f - a);
        float alpha = a + b;
        byte Mix(byte t, byte u) => (byte)Math.Round((t * a + u * b) / alpha);
        return new Color32(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), (byte)Math.Round(alpha * 255f));
    }

    private void ConvertAndSetDetail()
    {
        if (_currentModel?.DetailTexture == null || _channelsPainting == null) return;
        var size = PageSize(_currentModel);
        _detailTexture = Layered(size, _currentModel.DetailTexture);
        _detailTexture.Name = "ConvertAndSetDetail";
        _channelsPainting.SetDetailTexture(_detailTexture);
    }

    private void InitExtraImages()
    {
        Show(_extraRenderer, _currentModel?.ExtraTexture);
        Show(_outlineRenderer, _currentModel?.OutlineAsset);
    }

    /// <summary>
    /// A renderer without a picture is hidden, so a car that lacks this layer shows nothing there.
    /// </summary>
    private static void Show(SvgRenderer? renderer, SvgPicture? picture)
    {
        if (renderer == null) return;
        renderer.Picture = picture;
        renderer.GameObject.SetActive(picture != null);
    }

    public override void StartTask(Action onTaskEnd)
    {
        base.StartTask(onTaskEnd);
        if (_finishButton != null)
        {
            // Subscribed here and not in InitializePaint, so a tap cannot finish the painting
            // before the task has started; EndTask removes it.
            _finishButton.OnTouchAndRelease += DoFinishPainting;
            _finishButton.GameObject.SetActive(true);
            _finishButton.GetComponent<SnapEdgeUtils>()?.Snap();
            _hintFinger = _finishButton.GetComponent<AddHintFingerToButton>();
        }
        if (_particle != null) _inkParticle = Instantiate(_particle.GameObject, Transform).GetComponent<DrawingParticle>();
        // Without a brush picture, a disc of _brushSize pixels is drawn in code.
        _channelsPainting?.SetBrushStrokes(_brushStrokes ?? RoundBrush(_brushSize), _brushSize);
    }

    // A filled disc when the template gives no brush picture.
    private static Texture2D RoundBrush(int size)
    {
        var brush = new Texture2D(size, size) { Name = "GarageBrush" };
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measures from the pixel's centre. At size 48 the radius is 24: the corner pixel
                // lies 23.5 away on both axes (1104.5 > 576) and stays clear, while (0, 24) gives
                // 552.5 and is filled.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                // Both cases are white, so the disc's shape is carried by alpha alone.
                brush.SetPixel32(x, y, dx * dx + dy * dy <= r * r ? new Color32(255, 255, 255, 255) : new Color32(255, 255, 255, 0));
            }
        brush.Apply();
        return brush;
    }

    public void SelectSquid(Squid squid, bool playSound)
    {
        // Needs the previous pen as well, so _selectedSquid may only be overwritten after this
        // call.
        var emitter = Squids.TakePen(_squids, squid, _selectedSquid, playSound);
        // When the new pen brings no emitter, the earlier one stays in use.
        if (emitter != null) _particleEmitter = emitter;
        _selectedSquid = squid;
        _channelsPainting?.SetPaintByColor(squid.Color);
    }

    public void OnPanterSquidTapped(Squid squid)
    {
        // The message is not tied to this object, so pens that are not in this set are ignored.
        if (_squids == null || !_squids.AllSquids.Contains(squid)) return;
        _squids.UnselectSquidsExcept([squid]);
        SelectSquid(squid, true);
    }

    /// <summary>
    /// Ends the tap lock set in GenerateLevel; the pen in hand is passed along so that it can be
    /// treated apart from the others.
    /// </summary>
    public void OnSquidPoppedOut(bool manual) => _squids?.EnableSquidClick(_selectedSquid);

    public void HandleOnPaintTouch(KezRaycastHit hit)
    {
        // The latest touch takes over: moves and releases of an earlier finger no longer match and
        // are ignored.
        _fingerId = hit.touch.fingerId;
        if (_inkParticle != null)
        {
            if (_selectedSquid != null) _inkParticle.SetColor(_selectedSquid.Color);
            _inkParticle.Transform.Position = hit.worldPosition;
            _inkParticle.Activate();
        }
        _hintFinger?.StartHint();
        // Stops the previous sound first, because _soundId can hold only one and the older sound
        // could no longer be stopped.
        if (_soundId >= 0) SoundManagerGame.StopSfx(_soundId);
        _soundId = SoundManagerGame.PlaySfx(_startPaint, Transform);
        _particleEmitter?.SetPosition(hit.touch.touchPosition);
        _particleEmitter?.Play();
    }

    public void HandleOnPaintTouching(KezRaycastHit hit)
    {
        if (hit.touch.fingerId != _fingerId) return;
        if (_inkParticle != null) _inkParticle.Transform.Position = hit.worldPosition;
        _particleEmitter?.SetPosition(hit.touch.touchPosition);
    }

    /// <summary>
    /// Listens to the input as a whole and not to the page's receiver, so that the effects can also
    /// end when the finger is lifted off the page.
    /// </summary>
    public void OnTouchUpInput(KezTouch touch)
    {
        if (touch.fingerId != _fingerId) return;
        _fingerId = KezTouch.FreeFingerId;
        if (_soundId >= 0) SoundManagerGame.StopSfx(_soundId);
        _soundId = -1;
        _particleEmitter?.Stop();
        _inkParticle?.Deactivate();
    }

    public void DoFinishPainting(KezRaycastHit hit)
    {
        // Without a car the button does nothing and the task goes on.
        if (_currentModel == null) return;
        _outlineRenderer?.GameObject.SetActive(false);
        // Taken before EndTask, which releases the painting set-up. If there is no page, no car
        // copy is made, but the task still ends.
        var texture = SaveTextureForModel();
        if (_currentModel.CarModel != null && texture != null)
        {
            var model = _currentModel.CarModel.Instantiate(_carModelRoot);
            model.GetComponent<GarageCar>()?.SetModelTexture(texture);
        }
        GameObject.SetActive(false);
        EndTask();
    }

    /// <summary>The painted page as the car's new picture, detail and extra layers included.</summary>
    private Texture2D? SaveTextureForModel()
    {
        // Only the extra picture is blended in below; base, paint and detail have to come with the
        // painter's texture.
        var page = _channelsPainting?.GetTexture();
        if (page == null || _currentModel == null) return null;
        var saved = new Texture2D(page.Width, page.Height) { Name = "GarageCarPainted" };
        var pixels = page.GetPixels32();
        if (_currentModel.ExtraTexture != null)
        {
            var extra = _currentModel.ExtraTexture.Rasterize(page.Width, page.Height);
            var over = extra.GetPixels32();
            for (int i = 0; i < pixels.Length; i++) pixels[i] = Over(over[i], pixels[i]);
            Destroy(extra);
        }
        saved.SetPixels32(pixels);
        saved.Apply();
        // The same texture goes to the car copy, so OnDestroy does not destroy it as it does the
        // detail texture.
        _savedTexture = saved;
        return saved;
    }

    public Texture2D? SavedTexture => _savedTexture;

    public DrawingParticle? InkParticle => _inkParticle;

    public override void EndTask()
    {
        base.EndTask();
        if (_soundId >= 0) SoundManagerGame.StopSfx(_soundId);
        _soundId = -1;
        GameObject.SetActive(false);
        DisposePaint();
        // DisposePaint does not cover the finish button, so its handler is removed here.
        if (_finishButton != null) _finishButton.OnTouchAndRelease -= DoFinishPainting;
    }

    /// <summary>
    /// Runs from EndTask and again from OnDestroy. Removing a handler that is already gone has no
    /// effect, and _listening guards the message listener.
    /// </summary>
    private void DisposePaint()
    {
        _channelFreePainting?.Uninitialize(false);
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= HandleOnPaintTouch;
            _raycastReceiver.OnTouching -= HandleOnPaintTouching;
        }
        // Existing may be null, unlike the Instance used when subscribing, so teardown also works
        // once the input is gone.
        var input = KezInput.Existing;
        if (input != null) input.OnTouchUp -= OnTouchUpInput;
        if (_listening) MessageCenter.Instance.RemoveEventListener<Squid>(MessageID.Common_Panter_SquidTapped, OnPanterSquidTapped, MessageReceiverID.UNLINKED);
        _listening = false;
    }

    protected override void OnDestroy()
    {
        DisposePaint();
        if (_detailTexture != null) Destroy(_detailTexture);
    }
}
