/*
 * Runs the page on which each ink belongs to one region. DelayInitModel adds the regions as
 * channels and builds one ink per colour with the same index, so OnChangeInk can pick the region
 * from the ink. When a stroke ends, OnPaintingStateChange compares each region's painted rate with
 * the finish rate, fills those past it and asks to finish once none is left. DoFinishPainting
 * records the result, then fades in the finished picture before the page closes.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>
/// The guided page: one ink per region; choosing an ink chooses its region, strokes stay inside it, and a region
/// coloured past the finish rate is filled at once. When every region is filled the animal fades in, finished.
/// </summary>
public sealed class ColorWorldPainting_Normal : ColorWorldPainting
{
    public const string TemplatePath = "ColorWorld/Painting/ColorWorldPainting_Normal";
    public const float FinishFadeSeconds = 1.2f;

    private ColorWorldInkSelector? _inkSelector;
    private ColorWorldPen? _defaultPen;
    private Graphic? _currentColorShower;
    private readonly ColorWorldCustomInkConfig _normalInkConfig = new() { _optionIcon = Resources.Load<SvgPicture>("ColorWorld/Pictures/Tools/InkDrop") };
    /// <summary>
    /// Indices of regions whose completion sound has played.
    /// </summary>
    private readonly HashSet<int> _filledRegions = new();

    public override ColorWorldPaintType PaintType => ColorWorldPaintType.Normal;

    public ColorWorldInkSelector? InkSelector => _inkSelector;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        var selectorRoot = GetElement<Transform>("InkSelector");
        _inkSelector = selectorRoot?.GameObject.AddComponent<ColorWorldInkSelector>();
        _currentColorShower = GetElement<SvgImage>("CurrentColorShower");
        base.OnResourceLoaded();
    }

    protected override ColorWorldPenHolder BuildPenHolder()
    {
        var owner = new GameObject("DefaultPen");
        // Parented to the page root, so the pen object goes away together with the page.
        owner.Transform.SetParent(RootTf, false);
        _defaultPen = owner.AddComponent<ColorWorldPen_Brush>();
        _defaultPen.SetBrush(ColorWorldPaintingStage.Brush(), 34);
        var holder = RootObj!.AddComponent<ColorWorldPenHolder>();
        // The pen is set as the default but not added to Pens. SelectPen then leaves SelectedPen
        // null, yet still reports the pen to the page, which is enough to make it the current one.
        holder.DefaultPen = _defaultPen;
        return holder;
    }

    protected override void OnInitialize()
    {
        _inkSelector?.Initialize(OnChangeInk);
        base.OnInitialize();
        // Touch does not choose the region here; OnChangeInk sets it from the ink's index.
        _painting!.SetSelectChannelByTouch(false);
        // The finished picture lies over the sheet from the start, fully transparent until
        // PlayFinish raises its alpha.
        if (_stage != null) _stage.FinalRenderer.Color = new Color(1f, 1f, 1f, 0f);
        // Hidden because this page asks to finish by itself after the last region.
        _finishButton?.GameObject.SetActive(false);
    }

    protected override void OnUninitialize()
    {
        base.OnUninitialize();
        _inkSelector?.Uninitialize();
    }

    /// <summary>A guided page always starts blank.</summary>
    public override void InitBaseTexture() => ResetBaseTexture();

    /// <summary>
    /// Sets no detail texture, whatever the model holds.
    /// </summary>
    public override void ConvertAndSetDetail() => _painting?.SetDetailTexture(null);

    protected override IEnumerator DelayInitModel()
    {
        yield return base.DelayInitModel();
        var model = _currentModel;
        if (_stage != null) _stage.FinalRenderer.Picture = model?.FinalTexture;
        // Forgets the regions of an earlier model, so their sounds can play again.
        _filledRegions.Clear();
        // The order matters: channel i, colour i and ink i are treated as the same region
        // throughout this class.
        foreach (var region in model?.NormalPaintConfig.PaintChannels ?? Array.Empty<SvgPicture?>())
        {
            var pixels = ColorWorldPageRaster.Render(region);
            _painting?.AddChannel(new TexturePixelBitSign(pixels, ColorWorldPageRaster.PageSize, ColorWorldPageRaster.PageSize));
        }
        yield return 1;
        // The ink config lives as long as the page object, so old inks are removed before the new
        // model's are added.
        _normalInkConfig.ClearInkData();
        var colours = model?.NormalPaintConfig.ChannelsColors ?? Array.Empty<Color>();
        for (int i = 0; i < colours.Length; i++)
            _normalInkConfig.AddInkData(new ColorWorldInkData { Index = i, Icon = _normalInkConfig.OptionIcon, Texture = _finalTexture, Color = colours[i] });
        _inkSelector?.SetupByConfig(_normalInkConfig);
        // Comes after the inks are in the selector, so the page is uncovered ready to use.
        RaiseInitialized();
    }

    /// <summary>Choosing a colour chooses its region; the default pen paints with it.</summary>
    private void OnChangeInk(ColorWorldInkData? ink)
    {
        if (ink == null || _painting == null) return;
        _painting.SetCurrentChannelInfo(ink.Index);
        if (_currentColorShower != null) _currentColorShower.Color = ink.Color;
        if (_currentPen == null) return;
        _changedColor = true;
        // The pen gets a reduced copy with just the index and colour. The selector's own ink also
        // carries an icon and the finished picture's texture, which are not passed on.
        _currentPen.ApplyPenToPainting(_painting, new ColorWorldInkData { Index = ink.Index, Color = ink.Color });
    }

    /// <summary>At every stroke end: each region past the finish rate is filled with its colour; all filled finishes.</summary>
    protected override void OnPaintingStateChange(bool painting)
    {
        // The start of a stroke only plays its sound; the rates are checked when the stroke ends.
        if (painting)
        {
            PlayFx(ColorWorldPaintingSounds.Stroke);
            return;
        }
        if (_painting == null || _currentModel == null) return;
        var rates = _painting.GetMinDrewRateOfChannels();
        var colours = _currentModel.NormalPaintConfig.ChannelsColors;
        float finishRate = ColorWorldDatabase.Instance?.NormalModeFinishRate ?? ColorWorldDatabase.DefaultNormalModeFinishRate;
        bool allDone = true;
        // Stops at the shorter of the two arrays, so a channel without a colour, or a colour
        // without a channel, is not looked at.
        for (int i = 0; i < rates.Length && i < colours.Length; i++)
        {
            // The rate must exceed the limit: with a limit of 0.9, a region at exactly 0.9 still
            // counts as unfinished.
            if (rates[i] <= finishRate)
            {
                allDone = false;
                continue;
            }
            MessageCenter.Instance.TriggerEvent(MessageID.ColorWorld_Finish_Painting, colours[i]);
            _painting.FullChannelColor(colours[i], _painting.GetChannelByIndex(i));
            // Add returns true just the first time an index goes in. The event and the fill above
            // repeat at later stroke ends for a region past the rate, but this sound does not.
            if (_filledRegions.Add(i)) PlayFx(ColorWorldPaintingSounds.RegionDone);
        }
        if (allDone) WantFinishPainting();
    }

    /// <summary>No picture is kept: the animal counts as coloured and shows its finished picture everywhere.</summary>
    protected override void DoFinishPainting()
    {
        // Recorded before the fade, so leaving the page during the animation does not lose the
        // result.
        if (_currentModel != null) ColorWorldSaveDataController.Instance.SetModelShownPaintType(_currentModel.ModelName, ColorWorldPaintType.Normal);
        // The guide's first page is painted: its next visit points at the free page.
        if (ColorWorldSession.CanColorWorldGuide()) Lessons.NewUserGuideManager.Instance.SetNewColorWorldUserState(1);
        // The fade needs an active object to run its coroutine; without one the page finishes at
        // once.
        if (_templateHolderInstance != null && RootObj is { ActiveInHierarchy: true }) _templateHolderInstance.StartCoroutine(PlayFinish());
        else FinishPainting();
    }

    // The finished animal fades in over the coloured page, with a cheer.
    private IEnumerator PlayFinish()
    {
        PlayFx(ColorWorldPaintingSounds.Praise);
        var final = _stage?.FinalRenderer;
        for (float t = 0f; t < FinishFadeSeconds && final != null; t += Time.DeltaTime)
        {
            // Alpha follows elapsed time: 0.3 s of 1.2 s gives 0.25.
            final.Color = new Color(1f, 1f, 1f, Math.Clamp(t / FinishFadeSeconds, 0f, 1f));
            yield return null;
        }
        // The loop's last step falls short of full alpha, so it is set exactly here.
        if (final != null) final.Color = Color.White;
        // Hidden only after the finished picture is opaque, so the line drawing stays in view
        // during the fade.
        _stage?.OutlineRenderer.GameObject.SetActive(false);
        FinishPainting();
    }
}
