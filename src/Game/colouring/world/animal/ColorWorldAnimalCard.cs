/*
 * Shows one animal's details and lets the child hear its name, swap its picture for the photograph
 * or start painting. The base view calls OnResourceLoaded to fetch the parts and OnInitialize to
 * attach the handlers; ShowPage then opens the card and fills it from a config. _isShowing pairs
 * each AddPage with one RemovePage on the page manager, and Reset returns pictures, tweens and
 * sound to their starting state on both opening and hiding. The card owns the texture and sprite
 * made from a saved painting and must destroy them itself.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>
/// The full page about one animal: its name (spoken by the voice button), kind, favourite food, weight and height,
/// its picture as coloured so far or its photograph, and the two colouring buttons. It moves in from below and says
/// the name; the close button moves it out, the back key hides it.
/// </summary>
public sealed class ColorWorldAnimalCard : ViewBase, IUIPage
{
    public const string TemplatePath = "ColorWorld/MapMediator/ColorWorldAnimalCard";
    public const float SwitchIconDuration = 0.2f;
    public static readonly Color SilhouetteTint = new(0.36f, 0.4f, 0.52f, 1f);

    private Canvas? _canvas;
    private bool _isShowing;
    private SoundInfo? _animalSound;
    /// <summary>
    /// Stays set after the sound has run out; only StopVoice puts it back to -1.
    /// </summary>
    private int _soundId = -1;
    private bool _showRealAnimalIcon;
    private Tween? _delayStopVoiceState;
    /// <summary>
    /// True while a slide runs, to keep a second tap from starting another from half-moved
    /// pictures.
    /// </summary>
    private bool _switchingIcon;
    private Sequence? _switchSequence;
    private Texture2D? _createdTexture;
    private Sprite? _createdSprite;
    private ColorWorldModelConfig? _modelConfig;
    private Button? _voiceButton;
    private Button? _switchButton;
    private Button? _normalPaintingButton;
    private Button? _freePaintingButton;
    private Button? _closeButton;
    private SvgImage? _animalIcon;
    private SvgImage? _realAnimalIcon;
    private Image? _paintAnimalIcon;
    private Invokable? _onShowPage;
    private SingleSequenceAnimator? _voicePlayingAnimation;
    private MoveTween? _moveIn;
    private MoveTween? _moveOut;

    /// <summary>Raised when the card closes.</summary>
    public event Action? OnHidePage;

    public bool IsShowing => _isShowing;

    public ColorWorldModelConfig? ModelConfig => _modelConfig;

    public Button? CloseButton => _closeButton;

    public Button? NormalPaintingButton => _normalPaintingButton;

    public Button? VoiceButton => _voiceButton;

    public Button? SwitchAnimalIconButton => _switchButton;

    /// <summary>The photograph is shown instead of the animal's picture.</summary>
    public bool ShowsRealAnimalIcon => _showRealAnimalIcon;

    /// <summary>The id of the name sound playing, -1 for none.</summary>
    public int SoundId => _soundId;

    /// <summary>The child's saved free painting shown on the card, or null.</summary>
    public Texture2D? PaintingTexture => _createdTexture;

    public override string GetTemplatePath() => TemplatePath;

    protected override void OnResourceLoaded()
    {
        // A part missing from the template stays null, so later uses are guarded with null checks.
        _voiceButton = GetElement<Button>("VoiceButton");
        _switchButton = GetElement<Button>("SwitchAnimalIconButton");
        _normalPaintingButton = GetElement<Button>("NormalPaintingButton");
        _freePaintingButton = GetElement<Button>("FreePaintingButton");
        _closeButton = GetElement<Button>("CloseButton");
        _animalIcon = GetElement<SvgImage>("AnimalIcon");
        _realAnimalIcon = GetElement<SvgImage>("RealAnimalIcon");
        _paintAnimalIcon = GetElement<Image>("PaintAnimalIcon");
        _onShowPage = GetElement<Invokable>("OnShowPage");
        _voicePlayingAnimation = GetElement<SingleSequenceAnimator>("VoicePlayingAnimation");
        _moveIn = GetElement<MoveTween>("MoveIn");
        _moveOut = GetElement<MoveTween>("MoveOut");
    }

    protected override void OnInitialize()
    {
        _canvas = RootObj?.GetComponent<Canvas>();
        // Hides the freshly loaded template, so the card stays unseen until ShowPage.
        Reset();
        _moveIn?._onComplete.AddListener(OnMoveInComplete);
        // This listener is what hides the page after the close button's move out.
        _moveOut?._onComplete.AddListener(HidePage);
        _voiceButton?.OnClick.AddListener(OnVoiceButton);
        _switchButton?.OnClick.AddListener(OnSwitchButton);
        _normalPaintingButton?.OnClick.AddListener(OnNormalPainting);
        _freePaintingButton?.OnClick.AddListener(OnFreePainting);
        _closeButton?.OnClick.AddListener(OnCloseButton);
    }

    /// <summary>
    /// Runs while the part fields are still set, since OnResourceDestroy clears them afterwards. A
    /// card torn down while open leaves the page manager but raises no OnHidePage and reports no
    /// tap.
    /// </summary>
    protected override void OnUninitialize()
    {
        _moveIn?._onComplete.RemoveListener(OnMoveInComplete);
        _moveOut?._onComplete.RemoveListener(HidePage);
        _voiceButton?.OnClick.RemoveListener(OnVoiceButton);
        _switchButton?.OnClick.RemoveListener(OnSwitchButton);
        _normalPaintingButton?.OnClick.RemoveListener(OnNormalPainting);
        _freePaintingButton?.OnClick.RemoveListener(OnFreePainting);
        _closeButton?.OnClick.RemoveListener(OnCloseButton);
        if (_isShowing) ColorWorldPageManager.Instance.RemovePage(this);
        StopVoice();
        _switchSequence?.Kill();
        _isShowing = false;
        DestroyPainting();
    }

    protected override void OnResourceDestroy()
    {
        _voiceButton = _switchButton = _normalPaintingButton = _freePaintingButton = _closeButton = null;
        _animalIcon = _realAnimalIcon = null;
        _paintAnimalIcon = null;
        _onShowPage = null;
        _voicePlayingAnimation = null;
        _moveIn = _moveOut = null;
        _canvas = null;
    }

    /// <summary>
    /// Sets _isShowing to false and deactivates the root, so ShowPage must call it before switching
    /// them on.
    /// </summary>
    private void Reset()
    {
        _isShowing = false;
        if (_canvas != null) _canvas.Enabled = false;
        RootObj?.SetActive(false);
        _switchSequence?.Kill();
        _switchSequence = null;
        // Cleared by hand, because the slide that was just killed may not have reached the
        // callback that clears it.
        _switchingIcon = false;
        _showRealAnimalIcon = false;
        _realAnimalIcon?.GameObject.SetActive(false);
        _animalIcon?.GameObject.SetActive(true);
        // A slide leaves the old picture transparent, and one cut short leaves the new picture off
        // to the left; both are undone here.
        foreach (var picture in new Graphic?[] { _paintAnimalIcon, _realAnimalIcon, _animalIcon }) ResetPicture(picture);
        StopVoice();
    }

    private static void ResetPicture(Graphic? picture)
    {
        if (picture == null) return;
        picture.Color = Color.White;
        if (picture.Transform is RectTransform rect) rect.AnchoredPosition = Vector2.Zero;
        picture.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// On an open card only the contents are refreshed, without a second AddPage or opening action.
    /// A null config still opens the card but leaves the parts' earlier contents in place.
    /// </summary>
    public void ShowPage(ColorWorldModelConfig? config)
    {
        if (!_isShowing)
        {
            ColorWorldPageManager.Instance.AddPage(this);
            Reset();
            _isShowing = true;
            RootObj?.SetActive(true);
            if (_canvas != null) _canvas.Enabled = true;
            // Invoked only once the root is active and the canvas enabled.
            _onShowPage?.InvokeAction();
        }
        _modelConfig = config;
        if (config == null) return;
        Fill(config);
        ShowPaintedPicture(config);
        // Both painting buttons disappear together when the launcher does not allow painting.
        _normalPaintingButton?.GameObject.SetActive(ColorWorldLauncher.CanPaint);
        _freePaintingButton?.GameObject.SetActive(ColorWorldLauncher.CanPaint);
    }

    public void ShowPage() => ShowPage(_modelConfig);

    /// <summary>
    /// Values missing from the config clear their part, as text becomes empty and pictures become
    /// null, so nothing of the previous animal remains.
    /// </summary>
    private void Fill(ColorWorldModelConfig config)
    {
        _animalSound = config.AnimalNameSound;
        var weight = config.WeightData;
        SetText("AnimalName", config.LocalAnimalName);
        SetText("CategoryName", config.Category?.LocalizeName);
        SetPicture("CategoryIcon", config.Category?.Icon);
        SetText("FavoriteFoodName", config.FavoriteFood?.LocalizeName);
        SetPicture("FavoriteFoodIcon", config.FavoriteFood?.Icon);
        SetText("WeightUnit", weight.Unit);
        // Joined without a space: a weight of 12 with the unit kg reads "12kg".
        SetText("WeightNumber", weight.Weight + weight.Unit);
        // A number of 3 reads "x 3"; the invariant culture keeps the format the same in every
        // language.
        SetText("WeightItemCount", "x " + weight.ItemWeightNumber.ToString(CultureInfo.InvariantCulture));
        SetPicture("WeightItemIcon", weight.WeightItem?.Icon);
        SetText("HeightNumber", config.AnimalHeightNumber);
        // Heights are used as scale factors on all axes: 1.5 draws the icon at one and a half
        // times its size. The animal's silhouette is scaled the same way, so the two can be
        // compared.
        if (GetElement<Transform>("HumanIcon") is { } human) human.LocalScale = Vector3.One * config.HumanHeight;
        if (GetElement<SvgImage>("AnimalSimpleIcon") is { } silhouette)
        {
            silhouette.Transform.LocalScale = Vector3.One * config.AnimalHeight;
            silhouette.Picture = config.AnimalSimpleIcon;
            // The silhouette is a white shape: a dusk tint makes it read as a shadow beside the child.
            silhouette.Color = SilhouetteTint;
        }
        SetPicture("AnimalIconOutline", config.ShowOutlineInCard ? config.OutlineAsset : null);
        SetPicture("AnimalIcon", config.FinalTexture);
        SetPicture("RealAnimalIcon", config.RealAnimalIcon);
    }

    // A free painting shows the child's own picture with its decoration; otherwise the finished picture with its outline.
    private void ShowPaintedPicture(ColorWorldModelConfig config)
    {
        // Must come first: it frees the previous animal's painting and leaves _createdTexture
        // null, which is what the choice below is judged by.
        DestroyPainting();
        bool free = ColorWorldSaveDataController.Instance.GetShownPointType(config.ModelName) == ColorWorldPaintType.Free;
        // Null when the file is missing or unusable; the card then falls back to the finished
        // picture even though the animal is recorded as freely painted.
        if (free) _createdTexture = ColorWorldUtility.GetModelTexture(config.ModelName);
        if (_createdTexture != null && _paintAnimalIcon != null)
        {
            // The sprite covers the whole texture, with its pivot in the centre.
            _createdSprite = Sprite.Create(_createdTexture, new Rect(0f, 0f, _createdTexture.Width, _createdTexture.Height), new Vector2(0.5f, 0.5f));
            _paintAnimalIcon.Sprite = _createdSprite;
        }
        bool painted = _createdTexture != null;
        SetPicture("AnimalIconExtra", config.ExtraTexture);
        // The painting and the finished picture are switched in opposition, so only one shows; the
        // extra picture goes with the first and the outline with the second.
        _paintAnimalIcon?.GameObject.SetActive(painted);
        SetActive("AnimalIconExtra", painted && config.ExtraTexture != null);
        _animalIcon?.GameObject.SetActive(!painted);
        SetActive("AnimalIconOutline", !painted && config.ShowOutlineInCard && config.OutlineAsset != null);
    }

    private void DestroyPainting()
    {
        // The image lets go of the sprite before it is destroyed, and the sprite goes before the
        // texture it draws from.
        if (_paintAnimalIcon != null) _paintAnimalIcon.Sprite = null;
        if (_createdSprite != null) EngineObject.Destroy(_createdSprite);
        if (_createdTexture != null) EngineObject.Destroy(_createdTexture);
        _createdSprite = null;
        _createdTexture = null;
    }

    /// <summary>
    /// Reached from the end of the move out, or directly; either way the tap is reported as
    /// CloseButton. A call on a hidden card does nothing.
    /// </summary>
    public void HidePage()
    {
        if (!_isShowing) return;
        ColorWorldPageManager.Instance.RemovePage(this);
        Report("CloseButton");
        // Raised before Reset, so listeners still find IsShowing true and the root active.
        OnHidePage?.Invoke();
        Reset();
    }

    // The card says the animal's name once it has arrived.
    private void OnMoveInComplete()
    {
        // The card may have been hidden during the move in, hence the check. Submitting the button
        // takes the same path as a tap.
        if (_isShowing) _voiceButton?.OnSubmit(new BaseEventData(EventSystem.Current));
    }

    private void OnCloseButton()
    {
        // With a move-out tween the card counts as showing until the tween completes and calls
        // HidePage; without one it hides at once.
        if (_moveOut == null) HidePage();
        else _moveOut.PlayTween((Transform?)null);
    }

    private void OnVoiceButton()
    {
        // An animal without a name sound gets no playback, no animation and no report.
        if (_animalSound == null) return;
        // Ends the previous playback first, so repeated taps do not overlap.
        StopVoice();
        _soundId = SoundManagerGame.PlaySfx(_animalSound, RootTf);
        _voicePlayingAnimation?.Play();
        // The animation is timed by the first clip; with no clip the length is 0 and the stop is
        // due at once. Unscaled time keeps the timer right when the game's time scale changes.
        float length = _animalSound.audioClips.Count > 0 && _animalSound.audioClips[0] is { } clip ? clip.Length : 0f;
        _delayStopVoiceState = Tween.DelayedCall(length, StopVoiceAnimation, ignoreTimeScale: true);
        Report("VoiceButton");
    }

    private void StopVoiceAnimation()
    {
        _delayStopVoiceState = null;
        _voicePlayingAnimation?.Stop();
    }

    private void StopVoice()
    {
        // The pending timer is killed too, or it would stop the animation of the next playback
        // early.
        _delayStopVoiceState?.Kill();
        _delayStopVoiceState = null;
        _voicePlayingAnimation?.Stop();
        if (_soundId != -1) SoundManagerGame.StopSfx(_soundId, 0f);
        _soundId = -1;
    }

    private void OnSwitchButton()
    {
        if (_switchingIcon) return;
        _showRealAnimalIcon = !_showRealAnimalIcon;
        // Follows the same test as ShowPaintedPicture, so the picture swapped with the photograph
        // is the one the card was showing.
        Graphic? painted = _createdTexture != null ? _paintAnimalIcon : _animalIcon;
        if (_showRealAnimalIcon) Slide(painted, _realAnimalIcon);
        else Slide(_realAnimalIcon, painted);
        Report("SwitchButton");
    }

    // The appearing picture slides in from the left over the one that fades away.
    private void Slide(Graphic? disappearing, Graphic? appearing)
    {
        _switchSequence?.Kill();
        // Leaves before _switchingIcon is set, so a missing picture cannot lock the switch button.
        if (appearing?.Transform is not RectTransform rect) return;
        _switchingIcon = true;
        // A picture 300 wide starts at x = -300 and slides to 0.
        rect.AnchoredPosition = new Vector2(-rect.Rect.Width, 0f);
        appearing.GameObject.SetActive(true);
        // An earlier slide may have faded this picture to zero alpha; white makes it visible
        // again.
        appearing.Color = Color.White;
        // The last sibling is drawn on top, which puts the arriving picture over the fading one.
        rect.SetAsLastSibling();
        var sequence = new Sequence();
        sequence.Append(rect.TweenAnchorPos(Vector2.Zero, SwitchIconDuration).OnComplete(() => disappearing?.GameObject.SetActive(false)));
        // Joined, not appended, so the fade runs alongside the slide for the same 0.2 seconds.
        if (disappearing != null) sequence.Join(disappearing.TweenColor(new Color(1f, 1f, 1f, 0f), SwitchIconDuration));
        sequence.OnComplete(() => _switchingIcon = false);
        _switchSequence = sequence;
    }

    /// <summary>
    /// A part the template lacks is skipped without an error, as in SetPicture and SetActive.
    /// </summary>
    private void SetText(string part, string? value)
    {
        if (GetElement<UiText>(part) is { } text) text.Text = value ?? "";
    }

    private void SetPicture(string part, SvgPicture? picture)
    {
        if (GetElement<SvgImage>(part) is { } image) image.Picture = picture;
    }

    private void SetActive(string part, bool active) => GetElement<Transform>(part)?.GameObject.SetActive(active);

    private void OnNormalPainting() => StartPainting(ColorWorldPaintType.Normal, "NormalPaintingButton");

    private void OnFreePainting() => StartPainting(ColorWorldPaintType.Free, "FreePaintingButton");

    /// <summary>
    /// Sends the chosen paint type with the current config as an action, then reports the tap; the
    /// card does not hide itself here.
    /// </summary>
    private void StartPainting(ColorWorldPaintType type, string buttonName)
    {
        DoAction(ColorWorldDeclare.Action_StartPainting, new ColorWorldArgs_StartPaint { PaintType = type, ModelConfig = _modelConfig });
        Report(buttonName);
    }

    /// <summary>
    /// Before any config is set the animal name is reported as an empty string.
    /// </summary>
    private void Report(string buttonName)
        => ColorWorldUtility.LogEvent(AnalEvent.ColorWorld_AnimalCardTap, ("AnimalName", _modelConfig?.AnimalName ?? ""), ("ButtonName", buttonName));
}
