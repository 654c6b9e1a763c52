/*
 * Runs the painting of a single garment part, driven mostly by messages. Initialize with painting
 * on prepares the painting, reads its size and subscribes; without it only the collider is
 * switched off. When the pencil has slid out, the load message puts the cached drawer into the
 * painting. A stroke's start is then broadcast so that the other pieces shut their colliders, and
 * the stop message opens them again. The garment polls IsPaintCompleted, which fills the piece
 * through FullColor.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Jobs;

/// <summary>
/// One paintable part of a shirt or trousers: takes the colouring drawer once the chosen pencil is out, lets a stroke
/// paint only the piece it began on, and fills itself in the pencil's colour once painted enough.
/// </summary>
public sealed class FashionDesignerClothesPiece : Behaviour
{
    public BravikWorld.Painting.Painting? _painting;
    public ClothesPartType _clothesPartType;
    public CheckPaintProgress? _paintProgress;
    // The picture the painting starts from, rasterised at this size when the piece appears.
    public SvgPicture? _fillPicture;
    public Vector2 _textureSize = new(256f, 256f);

    private FashionClothesType _clothesType;
    private Collider? _paintCollider;
    /// <summary>
    /// Set by Activate and put to use only in OnLoadPainting; while it is null the load message
    /// changes nothing.
    /// </summary>
    private Drawer? _cacheDrawer;
    private int _width;
    private int _height;
    /// <summary>
    /// Opaque white until a pencil is chosen, then the colour of the latest one.
    /// </summary>
    private Color32 _fullColor = new(255, 255, 255, 255);
    private bool _listening;

    public ClothesPartType ClothesPartType => _clothesPartType;

    public FashionClothesType ClothesType => _clothesType;

    public Color32 CurrentFullColor => _fullColor;

    protected override void Awake()
    {
        if (_fillPicture == null || _painting == null) return;
        // The casts cut off fractions, so a size of 0.5 would become 0; Math.Max keeps each side
        // at one pixel or more.
        var texture = _fillPicture.Rasterize(Math.Max(1, (int)_textureSize.X), Math.Max(1, (int)_textureSize.Y));
        _painting.GetComponent<Renderer>()?.Material.SetTexture(_painting.ShaderTextureName, texture);
    }

    public void Initialize(FashionClothesType clothesType, bool enablePaint)
    {
        _clothesType = clothesType;
        var painting = _painting ?? throw new InvalidOperationException(GameObject.Name + " has no painting.");
        _paintCollider = painting.GetComponent<Collider>();
        SetColliderState(enablePaint);
        if (!enablePaint) return;
        // A progress check that already has a painting keeps it. Without a check, the painting is
        // initialised directly.
        if (_paintProgress != null)
        {
            _paintProgress.Painting ??= painting;
            _paintProgress.Initialize();
        }
        else painting.InitializeWithInspectorSettings();
        // Looks again in case the collider came into being during the initialisation above; the
        // next call then switches it on.
        _paintCollider ??= painting.GetComponent<Collider>();
        SetColliderState(true);
        // Read after initialisation. FullColor does nothing while either side is 0, so a piece
        // that never had painting enabled cannot be filled.
        var size = painting.TextureDimensions;
        _width = (int)size.X;
        _height = (int)size.Y;
        // A second Initialize must not subscribe again, or each message would be handled twice.
        if (_listening) return;
        _listening = true;
        var messages = MessageCenter.Instance;
        messages.AddEventListener<PaintState>(MessageID.Jobs_FashionDesigner_PaintState, OnPaintState);
        messages.AddEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
        messages.AddEventListener<BravikWorld.Painting.Painting>(MessageID.Jobs_FashionDesigner_Start_Painting, OnStartPainting);
        messages.AddEventListener(MessageID.Jobs_FashionDesigner_Load_Painting, OnLoadPainting);
        painting.OnPaintingStart += OnPaintingStroke;
    }

    public void SetPaintingDrawer(PaintingDrawer drawer)
    {
        if (_painting == null) return;
        // The same drawer is not added twice, but the painting is initialised again on each call.
        if (!_painting.PaintingDrawers.Contains(drawer)) _painting.PaintingDrawers.Add(drawer);
        _painting.InitializeWithInspectorSettings();
    }

    /// <summary>
    /// A drawer of another kind becomes null here, and OnLoadPainting then leaves the painting as
    /// it is.
    /// </summary>
    public void Activate(PaintingDrawer paintingDrawer) => _cacheDrawer = paintingDrawer as Drawer;

    public void Deactivate()
    {
        // Happens even if the piece never listened, because SetPaintingDrawer can add a drawer
        // without Initialize having subscribed.
        _painting?.PaintingDrawers.Clear();
        if (!_listening) return;
        _listening = false;
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener(MessageID.Jobs_FashionDesigner_Load_Painting, OnLoadPainting);
        messages.RemoveEventListener<PaintState>(MessageID.Jobs_FashionDesigner_PaintState, OnPaintState);
        messages.RemoveEventListener<BravikWorld.Painting.Painting>(MessageID.Jobs_FashionDesigner_Start_Painting, OnStartPainting);
        messages.RemoveEventListener<FashionDesignerPaintPencils>(MessageID.Jobs_FashionDesigner_ChoosePencil, OnChoosePencil);
    }

    public void Dispose()
    {
        Deactivate();
        _paintProgress?.Dispose();
        SetColliderState(false);
        // Removing a handler that is not attached does nothing in C#, so this needs no flag.
        if (_painting != null) _painting.OnPaintingStart -= OnPaintingStroke;
    }

    public void SetColliderState(bool enable)
    {
        if (_paintCollider != null) _paintCollider.Enabled = enable;
    }

    private void OnLoadPainting()
    {
        if (_cacheDrawer == null || _painting == null) return;
        _cacheDrawer.Activate();
        // Replaces the whole list, leaving this drawer as the painting's single one.
        _painting.PaintingDrawers = new List<PaintingDrawer> { _cacheDrawer };
    }

    private void OnPaintingStroke(BravikWorld.Painting.Painting painting, int id)
        => MessageCenter.Instance.TriggerEvent(MessageID.Jobs_FashionDesigner_Start_Painting, painting);

    private void OnStartPainting(BravikWorld.Painting.Painting painting)
    {
        // One stroke paints only the piece it began on.
        if (painting != _painting) SetColliderState(false);
    }

    private void OnPaintState(PaintState state)
    {
        // Reopens the pieces shut when the stroke began. A completed piece shut by a stroke
        // elsewhere is left closed.
        if (state == PaintState.StopPaint && !IsCompleted) SetColliderState(true);
    }

    private void OnChoosePencil(FashionDesignerPaintPencils pencil)
    {
        var color = pencil.ColorData?.RealColor ?? Color.White;
        _fullColor = new Color32(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));
    }

    /// <summary>
    /// Clamps first, so 1.2 gives 255 instead of overflowing the byte. A half goes to the even
    /// neighbour: 0.5 gives 127.5, which becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private bool IsCompleted { get; set; }

    /// <summary>Once the completion check passes, clears it, fills the piece and answers true.</summary>
    public bool IsPaintCompleted
    {
        get
        {
            // Without a progress check the piece never reports completion.
            if (_paintProgress == null || !_paintProgress.IsPaintCompleted()) return false;
            _paintProgress.Clear();
            FullColor(SetPaintData());
            IsCompleted = true;
            return true;
        }
    }

    /// <summary>
    /// Spans the whole texture, with the far corner at the full width and height; FullColor clamps
    /// it before use.
    /// </summary>
    public PaintingModificationData SetPaintData() => new() { SmallX = 0, SmallY = 0, BigX = _width, BigY = _height };

    /// <summary>Gives every pixel of the area that is not transparent the pencil's colour.</summary>
    public void FullColor(PaintingModificationData area)
    {
        if (_painting == null || _width <= 0 || _height <= 0) return;
        area.HasChanges = true;
        area.ClampArea(_width, _height);
        var pixels = _painting.GetCachedTexture();
        // Pixels are numbered row by row: index i is column i % _width in row i / _width.
        int from = area.SmallX + _width * area.SmallY, to = area.BigX + _width * area.BigY;
        // The length test ends the run at the last pixel. For a 4 by 4 texture an unclamped area
        // would end at 4 + 4 * 4 = 20, while the last index is 15 in an array of 64 bytes.
        for (int i = from; i <= to && i * 4 + 3 < pixels.Length; i++)
        {
            int p = i * 4;
            // Skipping fully transparent pixels keeps the outline of the part; otherwise the fill
            // would turn it into a rectangle.
            if (pixels[p + 3] == 0) continue;
            pixels[p] = _fullColor.R;
            pixels[p + 1] = _fullColor.G;
            pixels[p + 2] = _fullColor.B;
            pixels[p + 3] = _fullColor.A;
        }
        _painting.PushMoficationArea(area, Utils.GetPaintingHandle());
    }

    /// <summary>
    /// Fills at once without asking the progress check, and leaves IsCompleted unchanged.
    /// </summary>
    public void DoStoppedPainting() => FullColor(SetPaintData());

    protected override void OnDestroy() => Dispose();
}
