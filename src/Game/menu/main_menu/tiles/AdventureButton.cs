/*
 * Drives the adventure tile between two states, open and bouncing or locked under a countdown
 * cover. Evaluate picks the state from AdventureDatabase; it runs on initialisation, on a switch
 * to the main page, on resume from pause and when the countdown finds the lock gone. The countdown
 * coroutine calls UpdateTimer once a second, and _canUpdateTimer and _countdown together tell
 * whether it is running. OnClick starts the adventure only while the tile is open.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The adventure's tile on the main page: it bounces while the adventure is open; after a finished adventure it
/// rests under a cover that counts down the hours or minutes left.
/// </summary>
public class AdventureButton : MainMenuTile
{
    public const float ADVENTURE_BOUNCE_SCALE = 1.1f;
    public const float ADVENTURE_BOUNCE_SECONDS = 0.4f;
    public const int SECONDS_AT_ONE_MIUTES = 60;
    public const string COOLDOWN_FORMAT = "AdventureButtonCoolDown";
    public const string COOLDOWN_FORMAT_HOURS = "Hours";
    public const string COOLDOWN_FORMAT_MINTUES = "Minutes";

    [SerializeField] private GameObject? _lockCoverObj;
    [SerializeField] private UiText? _cooldownText;
    [SerializeField] private UiEvent _onClickLockButton = new();
    [SerializeField] private bool _bounceAnimation = true;

    private bool _isLockAdventure;
    private Tween? _bounceTween;
    private Vector3 _cacheScale = Vector3.One;
    private bool _canUpdateTimer;
    private Coroutine? _countdown;
    /// <summary>
    /// Stands for the main page when the tile evaluates itself, so that Evaluate's category check
    /// lets it through.
    /// </summary>
    private MinigameEntry _mainMinigameEntry = new();
    private bool _listening;

    public GameObject? LockCoverObj { get => _lockCoverObj; set => _lockCoverObj = value; }
    public UiText? CooldownText { get => _cooldownText; set => _cooldownText = value; }
    public UiEvent OnClickLockButton => _onClickLockButton;
    public bool BounceAnimation { get => _bounceAnimation; set => _bounceAnimation = value; }
    public bool IsLockAdventure => _isLockAdventure;
    public bool IsCountingDown => _countdown != null;
    public bool IsBouncing => _bounceTween is { IsActive: true };
    /// <summary>The bouncing part's scale at rest, which the bounce grows from.</summary>
    public Vector3 RestingScale => _cacheScale;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        MessageCenter.Instance.AddEventListener(MessageID.House_HideGameMenu, StopCountdown);
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, Evaluate);
        _listening = true;
        // The scale has to be read before Evaluate, which may start the bounce and change it.
        _cacheScale = BounceTrans.LocalScale;
        _mainMinigameEntry = new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main };
        Evaluate(_mainMinigameEntry);
    }

    /// <summary>Shows the tile open or resting, for the main page only.</summary>
    public void Evaluate(MinigameEntry entry)
    {
        // The old countdown stops for every category, so leaving the main page ends it and coming
        // back starts a fresh one.
        StopCountdown();
        if (entry.MenuCategory != (int)GameMenuCategoryType.Main) return;
        if (!AdventureDatabase.FinishOnceAdventure)
        {
            _isLockAdventure = false;
            _lockCoverObj?.SetActive(false);
            _cooldownText?.GameObject.SetActive(false);
        }
        else
        {
            _isLockAdventure = AdventureDatabase.IsLockAdventure;
            _cooldownText?.GameObject.SetActive(_isLockAdventure);
            if (_isLockAdventure) StartCountdown();
            // StartCountdown runs its first step at once, and that step can call Evaluate again
            // and clear _isLockAdventure. Setting the cover after it, from the field, keeps the
            // cover from reappearing over an open tile.
            _lockCoverObj?.SetActive(_isLockAdventure);
        }
        Bounce();
    }

    private void Bounce()
    {
        if (!_bounceAnimation) return;
        _bounceTween?.Kill();
        _bounceTween = null;
        if (_isLockAdventure)
        {
            BounceTrans.LocalScale = Vector3.One;
            return;
        }
        // A killed tween can leave the scale partway, so it is reset before a new bounce starts
        // from it.
        BounceTrans.LocalScale = _cacheScale;
        // The tile grows to 1.1 times its resting scale in 0.4 seconds and shrinks back in another
        // 0.4, without end.
        _bounceTween = BounceTrans.TweenScale(_cacheScale * ADVENTURE_BOUNCE_SCALE, ADVENTURE_BOUNCE_SECONDS).SetLoops(-1, LoopType.Yoyo);
    }

    private void StartCountdown()
    {
        // The flag is set before the coroutine starts because its loop tests the flag in the first
        // step.
        _canUpdateTimer = true;
        // The routine's first step runs at once and may already have ended the count.
        var routine = StartCoroutine(Countdown());
        if (_canUpdateTimer) _countdown = routine;
    }

    public void StopCountdown()
    {
        _canUpdateTimer = false;
        if (_countdown != null) StopCoroutine(_countdown);
        _countdown = null;
    }

    private IEnumerator Countdown()
    {
        while (_canUpdateTimer)
        {
            UpdateTimer();
            // UpdateTimer may have just ended the count, so the flag is tested again before
            // another second's wait.
            if (!_canUpdateTimer) yield break;
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    /// <summary>The time left, in whole hours from one hour on, else in minutes; under a minute the tile opens.</summary>
    public void UpdateTimer()
    {
        var remaining = AdventureDatabase.NextUnlockTime - WallClock.Now;
        if (remaining.TotalSeconds < SECONDS_AT_ONE_MIUTES)
        {
            // Both fields are cleared before Evaluate, whose StopCountdown would otherwise try to
            // stop the coroutine that is running this very call.
            _canUpdateTimer = false;
            _countdown = null;
            // A lock can outlast its unlock time (a saved run past the last step): the tile then rests at "0"
            // instead of starting its countdown over from inside it.
            if (!AdventureDatabase.IsLockAdventure) Evaluate(_mainMinigameEntry);
            SetCooldownText("0");
            return;
        }
        // Parts of a unit are dropped: 1 hour 59 minutes shows 1 hour, and 59 minutes 30 seconds
        // shows 59 minutes.
        bool hours = remaining.Hours >= 1;
        int value = hours ? remaining.Hours : remaining.Minutes;
        string unit = LocalizeStringManager.Translate(hours ? COOLDOWN_FORMAT_HOURS : COOLDOWN_FORMAT_MINTUES);
        // The translated pattern receives the number as {0} and the unit word as {1}.
        SetCooldownText(string.Format(System.Globalization.CultureInfo.InvariantCulture, LocalizeStringManager.Translate(COOLDOWN_FORMAT), value, unit));
    }

    private void SetCooldownText(string text)
    {
        if (_cooldownText != null) _cooldownText.Text = text;
    }

    public override void OnClick(PointerEventData? eventData)
    {
        _bounceTween?.Kill();
        _bounceTween = null;
        if (!AdventureDatabase.FirstClickButton) AdventureDatabase.FirstClickButton = true;
        // A locked tile only raises its own event; the music, the mode and the base click are left
        // alone.
        if (_isLockAdventure)
        {
            _onClickLockButton.Invoke();
            return;
        }
        SoundPlayer.ToggleMusicMute(true);
        AdventureDatabase.AdventureMode = FestivalManager.Instance.FestivalType != FestivalType.None ? AdventureModeEnum.CNY : AdventureModeEnum.Normal;
        base.OnClick(eventData);
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        // The count follows the wall clock, which runs on during a pause, so the state is worked
        // out again on resume. A tile not yet initialised is left alone.
        if (paused || !IsInitialized) return;
        StopCountdown();
        Evaluate(_mainMinigameEntry);
    }

    public override void Dispose()
    {
        base.Dispose();
        StopCountdown();
        _bounceTween?.Kill();
        _bounceTween = null;
        // The flag makes the removal happen once, and not at all for a tile that was never
        // initialised.
        if (!_listening) return;
        _listening = false;
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, StopCountdown);
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, Evaluate);
    }
}
