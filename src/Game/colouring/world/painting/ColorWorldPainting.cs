/*
 * Runs a colouring page from loading to saving. OnResourceLoaded builds the stage and finds the
 * controls, OnInitialize starts the painter, and SetModel starts a coroutine that renders the
 * animal, restores the saved painting or a blank page, sets the line drawing and plays the intro.
 * Strokes come back through OnPaintingStateChange, pen taps through OnWantChangePen. Finishing
 * goes through WantFinishPainting, DoFinishPainting and FinishPainting, while leaving goes through
 * HidePage. OnUninitialize undoes OnInitialize, and OnResourceDestroy releases what loading made.
 */
using System.Collections;
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.EngineExtend;
using BravikWorld.Menu;
using BravikWorld.Painting;

namespace BravikWorld.Colouring;

/// <summary>
/// The page where the child colours one animal: the region painter on a sheet, the pens and inks, finish and back.
/// The guided and free kinds build on it; the painting mediator makes it and closes it.
/// </summary>
public abstract class ColorWorldPainting : ViewBase, IUIPage
{
    public const string ColorWorldInputKey = "ColorWorldIntroKey";
    public const float IntroInputSeconds = 5f;
    private const string LogTag = "ColorWorldPainting";

    protected ColorWorldPaintingStage? _stage;
    protected MultiChannelsPainting? _painting;
    protected ColorWorldPenHolder? _penHolder;
    protected Button? _finishButton;
    protected Button? _backButton;
    protected TransformByFactor? _toolsTransformByFactor;
    protected ColorWorldPen? _currentPen;
    protected ColorWorldModelConfig? _currentModel;
    protected Texture2D? _finalTexture;
    /// <summary>
    /// The coloured animal's pixels, 512 by 512. Their alpha is the animal's shape: it forms the
    /// blank page and masks a saved painting.
    /// </summary>
    protected Color32[]? _finalPixels;
    protected Texture2D? _detailTexture;
    protected AudioSource? _fxSound;
    private GameObject? _soundsHandler;
    /// <summary>
    /// True from an accepted finish until FinishPainting; a second finish in between is ignored.
    /// </summary>
    protected bool _doingEnding;
    protected bool _changedColor;
    protected bool _changedPen;
    private TimelinePlayer? _introPlayer;
    /// <summary>
    /// The global multi-touch setting found on entry, put back in OnUninitialize.
    /// </summary>
    private bool _isMultiTouchEnabledBefore;
    /// <summary>
    /// Whether the page manager holds this page, so that it is added and removed once per showing.
    /// </summary>
    private bool _isShowing;
    private bool _inIntro;
    private Coroutine? _initRoutine;

    /// <summary>The page is done (raised before the finish is reported).</summary>
    public event Action? OnFinish;

    /// <summary>The page is ready to paint.</summary>
    public event Action? OnInitialzed;

    public virtual ColorWorldPaintType PaintType => ColorWorldPaintType.Normal;

    public MultiChannelsPainting? Painting => _painting;

    public ColorWorldPaintingStage? Stage => _stage;

    public ColorWorldPenHolder? PenHolder => _penHolder;

    public ColorWorldPen? CurrentPen => _currentPen;

    public ColorWorldModelConfig? CurrentModel => _currentModel;

    public Button? FinishButton => _finishButton;

    public Button? BackButton => _backButton;

    public Graphic? PaintArea { get; private set; }

    public bool IsReady { get; private set; }

    public bool DoingEnding => _doingEnding;

    /// <summary>The intro plays and taps are held back.</summary>
    public bool InIntro => _inIntro;

    protected override void OnResourceLoaded()
    {
        // The stage comes first because the painter is taken from it, and the paint area's touch
        // component needs that painter.
        _stage = ColorWorldPaintingStage.Create();
        _painting = _stage.Painter;
        _finishButton = GetElement<Button>("FinishButton");
        _backButton = GetElement<Button>("BackButton");
        _introPlayer = GetElement<TimelinePlayer>("IntroPlayer");
        PaintArea = GetElement<Image>("PaintArea");
        if (PaintArea != null) PaintArea.GameObject.AddComponent<ChannelsPaintingTouch2D>().ChannelsPainting = _painting;
        _toolsTransformByFactor = BuildToolsMove(GetElement<Transform>("Tools"));
        _soundsHandler = CopySoundsHandler(GetElement<Transform>("SoundsHandler"));
        _fxSound = RootObj!.AddComponent<AudioSource>();
        // The setting is read once, at load, and holds for this page's effects.
        _fxSound.Mute = !SoundEffectsOn();
        _finishButton?.OnClick.AddListener(OnFinishButton);
        _backButton?.OnClick.AddListener(OnBackButton);
        // Pens are built last, when the stage, painter and controls are already in their fields
        // for the derived kind to use.
        _penHolder = BuildPenHolder();
    }

    // The page's ambient sound plays from a copy of the template's handler, which goes with the page.
    private GameObject? CopySoundsHandler(Transform? template)
    {
        if (template == null || RootTf == null) return null;
        // The copy hangs under the page root; OnResourceDestroy destroys it.
        var copy = EngineObject.Instantiate(template.GameObject, RootTf);
        // Like the game's sound effects, the ambient keeps quiet while they are switched off.
        foreach (var source in copy.GetComponentsInChildren<AudioSource>(true)) source.Mute = !SoundEffectsOn();
        // Switched on after the muting, so a source that plays on waking does not start aloud.
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The copy of the sounds handler that plays the page's ambient sound, or null.</summary>
    public GameObject? SoundsHandler => EngineObject.IsAlive(_soundsHandler) ? _soundsHandler : null;

    /// <summary>The page's pens; the guided page has one hidden default pen.</summary>
    protected abstract ColorWorldPenHolder BuildPenHolder();

    // The tool panels slide off the sides while a stroke is under way.
    private TransformByFactor? BuildToolsMove(Transform? tools)
    {
        if (tools == null) return null;
        var move = tools.GameObject.AddComponent<TransformByFactor>();
        move.UpdateFactorSpeed = 4f;
        for (int i = 0; i < tools.ChildCount; i++)
        {
            var child = tools.GetChild(i);
            var start = child.LocalPosition;
            // The side is chosen by the sign of X: a panel at -300 ends at -560, one at 300 ends
            // at 560, and one at exactly 0 goes right.
            float away = start.X < 0f ? -260f : 260f;
            move.Datas.Add(new TransformByFactorData { Target = child, NeedMove = true, StartPosition = start, EndPosition = start + new Vector3(away, 0f, 0f) });
        }
        return move;
    }

    private static bool SoundEffectsOn() => Device.KezGameSettingsProxyManager.Instance.GetSettingState(Device.KezGameSettingsProxySetting.SFX);

    protected override void OnInitialize()
    {
        // The holder reports a wish to change pens and an actual change separately, which lets
        // OnWantChangePen refuse the wish.
        _penHolder?.Initialize(OnWantChangePen, OnPenChanged);
        if (ColorWorldSession.CanColorWorldGuide()) _backButton?.GameObject.SetActive(false);
        // FinishPainting stops this clock and logs the seconds.
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.ColorWorld_Painting, GenericAnalyticsParam.Time);
        // Needs OnResourceLoaded to have run, since the painter is created there.
        _painting!.Initialize();
        _painting.OnPaintStateChange += OnPaintingStateChange;
        // Saved before it is switched off, because the setting is shared by the whole game and not
        // owned by this page.
        _isMultiTouchEnabledBefore = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
    }

    protected override void OnUninitialize()
    {
        // Stops a model still being set up, so that its later steps do not run on a page being
        // torn down.
        if (_initRoutine != null) _templateHolderInstance?.StopCoroutine(_initRoutine);
        // Lifts the intro's input block if it is still on, without choosing a pen.
        EndIntro(stop: true);
        DestroyFinalTexture();
        Input.MultiTouchEnabled = _isMultiTouchEnabledBefore;
        if (_painting != null)
        {
            _painting.OnPaintStateChange -= OnPaintingStateChange;
            _painting.Uninitialize(false);
        }
        _penHolder?.Uninitialize();
        // Covers a page closed without HidePage, which would have cleared the flag already.
        if (_isShowing) ColorWorldPageManager.Instance.RemovePage(this);
        _isShowing = false;
    }

    protected override void OnResourceDestroy()
    {
        _finishButton?.OnClick.RemoveListener(OnFinishButton);
        _backButton?.OnClick.RemoveListener(OnBackButton);
        // The stage may already have been destroyed elsewhere, so it is checked before being
        // destroyed here.
        if (_stage != null && !_stage.IsDestroyed) EngineObject.Destroy(_stage.GameObject);
        if (_detailTexture != null) EngineObject.Destroy(_detailTexture);
        if (EngineObject.IsAlive(_soundsHandler)) EngineObject.Destroy(_soundsHandler!);
        _soundsHandler = null;
        _detailTexture = null;
        _stage = null;
        _painting = null;
        _penHolder = null;
        _finishButton = _backButton = null;
        _toolsTransformByFactor = null;
        _introPlayer = null;
        // Asks for a collection of every generation now that the page's references are dropped,
        // without requiring it to block.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    public void ShowPage()
    {
        if (_isShowing) return;
        _isShowing = true;
        ColorWorldPageManager.Instance.AddPage(this);
    }

    /// <summary>Leaves the page: the mediator pops the painting state on the action.</summary>
    public void HidePage()
    {
        // Removed before the action is raised, so whoever handles the quit finds the page already
        // off the manager.
        if (_isShowing) ColorWorldPageManager.Instance.RemovePage(this);
        _isShowing = false;
        DoAction(ColorWorldDeclare.Action_QuitPainting);
    }

    public virtual void SetModel(ColorWorldModelConfig? model)
    {
        // Starts the page over for this animal. The set-up runs as a coroutine on the template
        // holder; without a holder only the fields change.
        _currentModel = model;
        DestroyFinalTexture();
        IsReady = false;
        if (_templateHolderInstance != null) _initRoutine = _templateHolderInstance.StartCoroutine(DelayInitModel());
    }

    /// <summary>
    /// Derived kinds call this when their set-up is complete; DelayInitModel here does not, so
    /// IsReady stays false until they do.
    /// </summary>
    protected void RaiseInitialized()
    {
        IsReady = true;
        OnInitialzed?.Invoke();
    }

    /// <summary>
    /// Spreads the set-up over several yields instead of doing it in one go. The order matters:
    /// InitBaseTexture masks with _finalPixels, so the final picture must be rendered first.
    /// </summary>
    protected virtual IEnumerator DelayInitModel()
    {
        yield return 1;
        if (_currentModel != null)
        {
            // The nulls are empty layers that Render skips, leaving the final picture alone on a
            // clear page.
            _finalPixels = ColorWorldPageRaster.Render(null, null, _currentModel.FinalTexture);
            _finalTexture = ColorWorldPageRaster.ToTexture(_finalPixels, "FinalTexture");
        }
        yield return 1;
        InitBaseTexture();
        yield return 1;
        ConvertAndSetDetail();
        yield return 1;
        ShowPicture(_stage?.ExtraRenderer, _currentModel?.ExtraTexture);
        ShowPicture(_stage?.OutlineRenderer, _currentModel?.OutlineAsset);
        PlayIntro();
    }

    // Taps wait for the intro; the block times out so that a stuck intro cannot hold input for long.
    private void PlayIntro()
    {
        if (_introPlayer?.Timeline is not { } director)
        {
            // Without a timeline no input is blocked, and the pen is chosen at once.
            AfterIntro();
            return;
        }
        // Set before Play, because EndIntro does nothing while the flag is false.
        _inIntro = true;
        ZunInputManager.Instance?.DisableInput(ColorWorldInputKey, IntroInputSeconds);
        // The intro's animation tracks move the page's own parts.
        if (director.Asset != null && RootObj != null)
            foreach (var track in director.Asset.Tracks)
                if (track.Kind == TrackKind.Animation && director.GetGenericBinding(track) == null) director.SetGenericBinding(track, RootObj);
        // A normal end goes on to AfterIntro; teardown passes stop as true and skips it.
        _introPlayer.Play(() => EndIntro(stop: false), null);
    }

    private void EndIntro(bool stop)
    {
        if (!_inIntro) return;
        // Cleared before Stop, so that a completion call raised by stopping would return at the
        // guard above.
        _inIntro = false;
        if (stop) _introPlayer?.Stop();
        ZunInputManager.Instance?.EnableInput(ColorWorldInputKey);
        if (!stop) AfterIntro();
    }

    private void AfterIntro()
    {
        // A pen picked earlier is kept; the default fills in only when none is selected.
        if (_penHolder != null && _penHolder.SelectedPen == null) _penHolder.SelectDefaultPen();
    }

    private static void ShowPicture(SvgRenderer? renderer, SvgPicture? picture)
    {
        if (renderer == null) return;
        // A null picture clears the renderer and hides it, so nothing of the previous animal stays
        // on show.
        renderer.Picture = picture;
        renderer.GameObject.SetActive(picture != null);
    }

    /// <summary>The blank page: the animal as a white shape under its line drawing.</summary>
    public virtual void ResetBaseTexture()
    {
        // Does nothing until the final picture has been rendered, since the blank page takes its
        // shape from that alpha.
        if (_painting == null || _finalPixels == null) return;
        var blank = ColorWorldPageRaster.ToTexture(ColorWorldPageRaster.BlankPage(_finalPixels, _currentModel?.DetailTexture), "BlankPage");
        _painting.SetupByTexture(blank);
        // The texture is only a carrier for the set-up and is destroyed straight after.
        EngineObject.Destroy(blank);
    }

    /// <summary>The saved painting, with colour outside the animal dropped; the blank page without one.</summary>
    public virtual void InitBaseTexture()
    {
        var saved = _currentModel == null ? null : ColorWorldUtility.GetModelTexture(_currentModel.ModelName);
        if (saved == null || _finalPixels == null || _painting == null)
        {
            // This method owns the loaded texture, so it is destroyed on this path too.
            if (saved != null) EngineObject.Destroy(saved);
            ResetBaseTexture();
            return;
        }
        var pixels = saved.RawPixels;
        int count = Math.Min(pixels.Length, _finalPixels.Length);
        // Pixels are matched by index, up to the shorter buffer. Where the animal's alpha is 0, a
        // saved (200, 30, 30, 255) becomes (200, 30, 30, 0); the colour stays but no longer shows.
        for (int i = 0; i < count; i++) if (_finalPixels[i].A == 0) pixels[i].A = 0;
        // The pixels were changed directly in the raw buffer, so the whole texture is marked
        // changed before Apply.
        saved.MarkDirty(new RectInt(0, 0, saved.Width, saved.Height));
        saved.Apply();
        saved.Name = "CleanOutofTextureColors";
        _painting.SetupByTexture(saved);
        EngineObject.Destroy(saved);
    }

    /// <summary>The line drawing, mixed into painted pixels.</summary>
    public virtual void ConvertAndSetDetail()
    {
        // An animal without a line drawing leaves the painter's detail as it is.
        if (_currentModel?.DetailTexture == null || _painting == null) return;
        if (_detailTexture != null) EngineObject.Destroy(_detailTexture);
        // Flattened on white: a black line at alpha 128 becomes opaque grey 127, and empty areas
        // become 255. Unlike the blank page, this texture is kept in a field and lives until it is
        // replaced or the page is destroyed.
        _detailTexture = ColorWorldPageRaster.ToTexture(ColorWorldPageRaster.OnWhite(null, _currentModel.DetailTexture), "DetailTexture");
        _painting.SetDetailTexture(_detailTexture);
    }

    private void OnWantChangePen(ColorWorldPen pen)
    {
        // A pen tapped in the middle of a stroke is ignored, so a stroke keeps the pen it began
        // with.
        if (_painting == null || _painting.IsInPainting) return;
        _penHolder?.SelectPen(pen);
    }

    private void OnPenChanged(ColorWorldPen pen)
    {
        DoChangePen(pen);
        _changedPen = true;
    }

    protected virtual void DoChangePen(ColorWorldPen pen) => _currentPen = pen;

    /// <summary>A stroke begins (true) or ends (false): the tools move away meanwhile.</summary>
    protected virtual void OnPaintingStateChange(bool painting)
    {
        // The end of a stroke passes null, which PlayFx ignores; it does not cut off a sound
        // already playing.
        PlayFx(painting ? ColorWorldPaintingSounds.Stroke : null);
        // Factor 1 stands for the panels' end positions from BuildToolsMove, 0 for their starting
        // places.
        _toolsTransformByFactor?.UpdateToFactor(painting ? 1f : 0f);
    }

    protected void PlayFx(string? sound)
    {
        if (_fxSound == null || sound == null) return;
        if (Resources.Load<AudioClip>(sound) is { } clip) _fxSound.PlayOneShot(clip);
    }

    private void OnFinishButton()
    {
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_PaintPageTap, ("ButtonName", "FinishButton"));
        WantFinishPainting();
    }

    private void OnBackButton()
    {
        ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_PaintPageTap, ("ButtonName", "BackButton"));
        HidePage();
    }

    public virtual void WantFinishPainting()
    {
        if (_doingEnding) return;
        // Set before the work starts. A replacement of DoFinishPainting must reach FinishPainting,
        // or later finishes are ignored.
        _doingEnding = true;
        DoFinishPainting();
    }

    /// <summary>Saves the page picture and finishes; the guided page replaces it.</summary>
    protected virtual void DoFinishPainting()
    {
        _stage?.OutlineRenderer.GameObject.SetActive(false);
        // Held locally, so saving and the last-finished name use the same animal even if an
        // OnFinish listener sets another.
        var model = _currentModel;
        if (model != null && _painting?.GetTexture() is { } texture)
        {
            // A failed save is logged and the page still finishes.
            if (!ColorWorldUtility.SaveModelTexture(model.ModelName, texture)) KezLogger.Log(LogTag, "the painting of " + model.ModelName + " was not saved");
        }
        FinishPainting();
        if (model != null) ColorWorldSaveDataController.Instance.LastFinishModelName = model.ModelName;
    }

    protected void FinishPainting()
    {
        // Reset before the event, so listeners such as PaintAndPlay see the page as no longer
        // ending.
        _doingEnding = false;
        OnFinish?.Invoke();
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.ColorWorld_Painting, GenericAnalyticsParam.Time);
        bool free = PaintType == ColorWorldPaintType.Free;
        var name = _currentModel?.AnalyticModelName ?? "";
        MixpanelAnalyticsHelper.AccumulteColorWorldToLogLater(free ? MixpanelParam.FreePainting_Completed : MixpanelParam.NormalPainting_Completed, (object)name);
        ColorWorldUtility.LogEvent(free ? AnalEvent.ColorWorld_Complete_FreePainting : AnalEvent.ColorWorld_Complete_NormalPainting,
            ("AnimalName", name), ("Time", seconds.ToString(CultureInfo.InvariantCulture)));
    }

    private void DestroyFinalTexture()
    {
        if (_finalTexture != null) EngineObject.Destroy(_finalTexture);
        // The pixel array is left alone; only the texture made from it is released.
        _finalTexture = null;
    }
}
