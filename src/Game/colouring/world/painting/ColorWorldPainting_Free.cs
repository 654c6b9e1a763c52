/*
 * Runs the page on which the child picks among three pens and their inks. Loading finds the
 * template's elements, BuildPenHolder turns three of them into pens, and DelayInitModel gives the
 * painter one channel per region before it announces that the page is ready. From then on
 * DoChangePen and OnChangeInk pass the current pen and ink to the painter, while OnStartPaint
 * counts the changes that were really used, for the event logged when the page closes. The reset
 * button runs a page-turn coroutine, and _doingTurnPage blocks another reset or a finish until it
 * ends.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>
/// The free page: a brush, a pattern crayon and a scratch coin, each with its inks, paint anywhere on the animal; a
/// stroke stays in the region where it began. The painting is kept between visits and saved on finish.
/// </summary>
public sealed class ColorWorldPainting_Free : ColorWorldPainting
{
    public const string TemplatePath = "ColorWorld/Painting/ColorWorldPainting_FreeMode";
    public const float TurnPageSeconds = 0.45f;
    /// <summary>
    /// Width and height in pixels of a rasterized pattern tile.
    /// </summary>
    private const int PatternSize = 128;

    /// <summary>
    /// Group length handed to the ink config. BrushColours must stay in runs of this length: its 18
    /// entries make 6 groups of light, plain and dark.
    /// </summary>
    public const int BrushShades = 3;

    // Six colours, each light, plain and dark: a tapped colour opens into its three shades.
    private static readonly Color[] BrushColours =
    [
        new(0.965f, 0.604f, 0.51f, 1f), new(0.894f, 0.341f, 0.18f, 1f), new(0.62f, 0.18f, 0.09f, 1f),
        new(0.988f, 0.776f, 0.549f, 1f), new(0.949f, 0.549f, 0.157f, 1f), new(0.69f, 0.361f, 0.055f, 1f),
        new(1f, 0.941f, 0.6f, 1f), new(0.992f, 0.847f, 0.208f, 1f), new(0.78f, 0.62f, 0.06f, 1f),
        new(0.596f, 0.847f, 0.565f, 1f), new(0.247f, 0.639f, 0.302f, 1f), new(0.118f, 0.4f, 0.173f, 1f),
        new(0.698f, 0.894f, 0.973f, 1f), new(0.357f, 0.753f, 0.922f, 1f), new(0.118f, 0.439f, 0.659f, 1f),
        new(0.8f, 0.722f, 0.949f, 1f), new(0.557f, 0.42f, 0.839f, 1f), new(0.341f, 0.204f, 0.58f, 1f),
    ];

    private ColorWorldInkSelector? _inkSelector;
    private Transform? _turnPage;
    private Graphic? _currentColorShower;
    private Button? _resetButton;
    private bool _doingTurnPage;
    /// <summary>
    /// Textures rasterized by Patterns. The page owns them and destroys them in OnResourceDestroy.
    /// </summary>
    private readonly List<Texture2D> _patterns = new();

    public override ColorWorldPaintType PaintType => ColorWorldPaintType.Free;

    public ColorWorldInkSelector? InkSelector => _inkSelector;

    public Button? ResetButton => _resetButton;

    public bool DoingTurnPage => _doingTurnPage;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        // The element fields are filled before the base call, so that setup done there can already
        // use them.
        _inkSelector = GetElement<Transform>("InkSelector")?.GameObject.AddComponent<ColorWorldInkSelector>();
        _turnPage = GetElement<Transform>("TurnPageSVG");
        _currentColorShower = GetElement<SvgImage>("CurrentColorShower");
        _resetButton = GetElement<Button>("ResetButton");
        _resetButton?.OnClick.AddListener(OnResetButton);
        base.OnResourceLoaded();
    }

    protected override void OnResourceDestroy()
    {
        _resetButton?.OnClick.RemoveListener(OnResetButton);
        // Engine textures are not freed by dropping the references, so they are destroyed one by
        // one. Stars and Hearts are rasterized once for the crayon and again for the coin, which
        // makes up to six textures in all.
        foreach (var pattern in _patterns) EngineObject.Destroy(pattern);
        _patterns.Clear();
        base.OnResourceDestroy();
    }

    protected override ColorWorldPenHolder BuildPenHolder()
    {
        // The template must contain PenHolder and the three pen elements, since their lookups are
        // used as non-null. SelectSign may be absent, in which case the holder shows no marker.
        var holderObject = GetElement<Transform>("PenHolder")!.GameObject;
        var holder = holderObject.AddComponent<ColorWorldPenHolder>();
        holder.SelectSignNode = GetElement<Transform>("SelectSign");
        var brush = AddPen<ColorWorldPen_Brush>("PenBrush", new ColorWorldColorInkConfig { _colors = BrushColours, _inkGroupLength = BrushShades });
        var crayon = AddPen<ColorWorldPen_Texture>("PenTexture", Patterns("Stripes", "Dots", "Stars", "Hearts"));
        var coin = AddPen<ColorWorldPen_Scrape>("PenScrape", Patterns("Stars", "Hearts"));
        holder.Pens.AddRange([brush, crayon, coin]);
        holder.DefaultPen = brush;
        return holder;
    }

    private T AddPen<T>(string element, ColorWorldInkConfig inks) where T : ColorWorldPen, new()
    {
        var owner = GetElement<Transform>(element)!;
        var pen = owner.GameObject.AddComponent<T>();
        pen.InkConfig = inks;
        pen.MoveNode = owner;
        // The pen slides to this value as an absolute local X, not as an offset, so the element's
        // present place is added in: an element at 12 slides out to 42.
        pen.ActiveOffsetX = owner.LocalPosition.X + 30f;
        pen.ColorIcon = owner.GameObject.GetComponent<SvgImage>();
        pen.SetBrush(ColorWorldPaintingStage.Brush(), 30);
        return pen;
    }

    private ColorWorldTextureInkConfig Patterns(params string[] names)
    {
        var config = new ColorWorldTextureInkConfig();
        foreach (var name in names)
        {
            var picture = Resources.Load<SvgPicture>("ColorWorld/Pictures/Tools/Pattern" + name);
            // A pattern that fails to load is left out, so the ink list gets shorter rather than
            // holding a null texture.
            if (picture == null) continue;
            var texture = picture.Rasterize(PatternSize, PatternSize);
            // Repeat lets the small tile continue across a page larger than itself.
            texture.WrapMode = TextureWrapMode.Repeat;
            _patterns.Add(texture);
            config.Textures.Add(texture);
        }
        return config;
    }

    protected override void OnInitialize()
    {
        _turnPage?.GameObject.SetActive(false);
        // The selector is initialized before the base, because a pen chosen during base
        // initialization would reach it through DoChangePen.
        _inkSelector?.Initialize(OnChangeInk);
        base.OnInitialize();
        _painting!.OnStartPaint += OnStartPaint;
        _painting.SetSelectChannelByTouch(true);
    }

    protected override void OnUninitialize()
    {
        // Logged before the counters are zeroed. They are static, so without the reset the next
        // page would start with this page's counts.
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_PaintPage_Select,
            ("ChangeColorCount", ColorWorldUtility.SelectColorCount.ToString(CultureInfo.InvariantCulture)),
            ("ChangePenCount", ColorWorldUtility.SelectPenCount.ToString(CultureInfo.InvariantCulture)));
        ColorWorldUtility.SelectColorCount = 0;
        ColorWorldUtility.SelectPenCount = 0;
        // Takes the appended picture out of the ink config while the selector still holds that
        // config; the selector itself is shut down last.
        _inkSelector?.InkConfig?.ClearAppendTexture();
        if (_painting != null) _painting.OnStartPaint -= OnStartPaint;
        base.OnUninitialize();
        _inkSelector?.Uninitialize();
    }

    protected override IEnumerator DelayInitModel()
    {
        yield return 1;
        // Channels are added in the order of the config. A missing model gives an empty list, so
        // no channel is added.
        foreach (var region in _currentModel?.FreePaintConfig.PaintChannels ?? Array.Empty<SvgPicture?>())
        {
            var pixels = ColorWorldPageRaster.Render(region);
            _painting?.AddChannel(new TexturePixelBitSign(pixels, ColorWorldPageRaster.PageSize, ColorWorldPageRaster.PageSize));
        }
        yield return 1;
        yield return base.DelayInitModel();
        // Raised last, once the channels and the base setup are done, because the mediator
        // uncovers the page on this event.
        RaiseInitialized();
    }

    /// <summary>The scrape coin's last ink reveals the animal's finished picture.</summary>
    protected override void DoChangePen(ColorWorldPen pen)
    {
        // The selector still holds the previous pen's inks here, so this clears the config that is
        // being left.
        _inkSelector?.InkConfig?.ClearAppendTexture();
        base.DoChangePen(pen);
        if (pen.PaintType == (int)ChannelsPaintingType.Scrape)
        {
            // Cleared before appending, so choosing the coin again does not add the finished
            // picture twice. The crayon has a config of its own and keeps its patterns unchanged.
            pen.GetInkConfig()?.ClearAppendTexture();
            pen.GetInkConfig()?.AppendTexture(_finalTexture);
        }
        // The selector switches first, so that LastSelectedInkData is read after it has taken on
        // the new pen's inks.
        _inkSelector?.SetupByConfig(pen.GetInkConfig());
        if (_painting != null) pen.ApplyPenToPainting(_painting, _inkSelector?.LastSelectedInkData);
    }

    private void OnChangeInk(ColorWorldInkData? ink)
    {
        // An ink with a texture but no icon shows as white; any other ink shows its own colour.
        if (_currentColorShower != null && ink != null) _currentColorShower.Color = ink.Texture != null && ink.Icon == null ? Color.White : ink.Color;
        if (_currentPen == null || _painting == null) return;
        _changedColor = true;
        _currentPen.ApplyPenToPainting(_painting, ink);
    }

    /// <summary>
    /// Counts a change when painting starts, not when the ink or pen is tapped: three colour taps
    /// followed by one stroke add 1 to SelectColorCount.
    /// </summary>
    private void OnStartPaint()
    {
        if (_changedColor) ColorWorldUtility.SelectColorCount++;
        if (_changedPen) ColorWorldUtility.SelectPenCount++;
        _changedColor = false;
        _changedPen = false;
    }

    private void OnResetButton()
    {
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_PaintPageTap, ("ButtonName", "RestButton"));
        // The tap is logged above even when it is ignored here. The turn needs an active page
        // object, since it runs as a coroutine.
        if (_doingTurnPage || _templateHolderInstance == null || RootObj is not { ActiveInHierarchy: true }) return;
        _doingTurnPage = true;
        _templateHolderInstance.StartCoroutine(TurnPage());
    }

    // The old page turns over and away; a blank one lies under it.
    private IEnumerator TurnPage()
    {
        PlayFx(ColorWorldPaintingSounds.PageTurn);
        var page = _turnPage;
        page?.GameObject.SetActive(true);
        for (float t = 0f; t < TurnPageSeconds; t += Time.DeltaTime)
        {
            // Narrows the page from full width to nothing: at 0.15 s of 0.45 s the X scale is
            // about 0.67.
            if (page != null) page.LocalScale = new Vector3(1f - t / TurnPageSeconds, 1f, 1f);
            yield return null;
        }
        // The painting stays hidden while its texture is reset and for one more step, so the swap
        // to a blank page is not seen.
        _stage?.PaintingNode.GameObject.SetActive(false);
        ResetBaseTexture();
        yield return null;
        _stage?.PaintingNode.GameObject.SetActive(true);
        page?.GameObject.SetActive(false);
        // Full width is restored after the page is hidden, ready for the next turn.
        if (page != null) page.LocalScale = Vector3.One;
        _doingTurnPage = false;
    }

    public override void WantFinishPainting()
    {
        // A finish in mid-turn would act on a painting that is about to be blanked.
        if (_doingTurnPage) return;
        base.WantFinishPainting();
    }

    protected override void DoFinishPainting()
    {
        if (_currentModel != null) ColorWorldSaveDataController.Instance.SetModelShownPaintType(_currentModel.ModelName, ColorWorldPaintType.Free);
        PlayFx(ColorWorldPaintingSounds.Praise);
        base.DoFinishPainting();
    }
}
