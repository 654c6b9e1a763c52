/*
 * Catches the first attempt to leave an unfinished first step and shows a popup with skip and quit
 * instead. Initialize works out from the stored flag, the last menu and the last lesson entry
 * whether the child is held, and keeps that in the static CanGoBackMenu and CanShowPopup.
 * GoBackToMenu listens to Common_GotoMenu and asks only while the child is held and the reminder
 * is unused. The popup then ends through PopupButtonOneTapped or, after half a second, through a
 * touch handled by OnTouchUp. Unintialize undoes the listeners, delays, sound and popup.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The quit reminder of the first lesson: while the child has not finished the step of the first course it is in,
/// leaving for the menu asks once per install whether to skip ahead instead; the video pauses behind the question.
/// </summary>
public sealed class SkipStepManager : Singleton<SkipStepManager>
{
    public const string NEW_QUIT_REMINDER = "确认要退出吗？\n 你也可以选择跳过，继续体验后续内容哦";
    public const string SKIP_BUTTON_TEXT = "跳过";
    public const string QUIT_BUTTON_TEXT = "退出";
    public const string QuitTipsVoiceName = "VO_Kez_Qiut_Tips";
    public const string PopupPath = ZunGenericPopupUI.ResourcePath;
    public const string CanShowPopupKey = "CanShowPopup";
    public const string SkipFromPopup = "PopUp";
    public const float PopupDelay = 0.5f;
    /// <summary>The reminder's voice (tools/lessons/make_lesson_guide_sounds.sh).</summary>
    public const string QuitTipsVoice = LessonMenuTemplates.Sounds + QuitTipsVoiceName;

    /// <summary>
    /// True means leaving brings no question. Both flags are static and outlast the instance, which
    /// is why Unintialize sets this one back to true.
    /// </summary>
    public static bool CanGoBackMenu { get; set; } = true;
    public static bool CanShowPopup { get; set; }

    private bool _canClosePopup;
    private long _popupID;
    /// <summary>
    /// The handle of the playing voice; -1 means none, and StopSound then has nothing to stop.
    /// </summary>
    private int _soundId = -1;
    private float _gameTime;
    private ZunGenericPopupUI? _popup;
    private Tween? _closeDelay;
    private Tween? _stateDelay;
    private bool _listeningTouch;

    /// <summary>Leaving now would bring up the reminder instead.</summary>
    public static bool WillAskBeforeLeaving => HasInstance && !CanGoBackMenu && CanShowPopup;

    /// <summary>The reminder holds the child in the step: it is about to ask, or it stands on screen.</summary>
    public static bool HoldsChild => WillAskBeforeLeaving || (HasInstance && Instance.IsShowingReminder);

    public string StepName { get; set; } = "";
    public ZunGenericPopupUI? Popup => EngineObject.IsAlive(_popup) ? _popup : null;
    public bool CanClosePopup => _canClosePopup;
    public bool IsShowingReminder => Popup is { GameObject.ActiveSelf: true };

    protected override void Initialize()
    {
        _canClosePopup = false;
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        // The stored number runs opposite to the key's name: 0 or missing means the reminder may
        // still show, 1 means it has been used up.
        CanShowPopup = Preferences.GetInt(CanShowPopupKey, 0) == 0;
        bool nativeUi = RemoteGameStateManager.Instance.UseNativeUI;
        if (nativeUi)
        {
            CanShowPopup = false;
            SavePopupShown();
        }
        var last = GameSession.LastCategoryEntered;
        // The main menu counts as coming from the lessons too, unless the scene before was the
        // adventure.
        bool fromLessons = last == GameMenuCategoryType.InteractVideos
            || (last == GameMenuCategoryType.Main && SwitchSceneState.LastSceneType != SwitchSceneStateType.Adventure);
        // The lessons are offered here and the child came from them: the first course's unfinished step holds the child.
        if (LanguageUtility.IsChineseExceptTraditional && fromLessons && !nativeUi)
        {
            var entry = IV_RemoteDataController.Instance.GetLastEntryData();
            // A non-zero F1 or F2 frees the child whatever the step. With F1 = 0 and F2 = 0, only
            // IsFinishFirstStep(F3) decides.
            CanGoBackMenu = entry.F1 != 0 || entry.F2 != 0 || InteractVideoUtility.IsFinishFirstStep(entry.F3);
            if (CanShowPopup && !CanGoBackMenu)
            {
                // Loaded ahead and kept hidden, so GoBackToMenu only has to switch it on; if this
                // load gives nothing, GoBackToMenu tries again.
                _popup = ZunGenericPopupUI.Load();
                _popup?.GameObject.SetActive(false);
            }
            // Without force this does nothing for a held child, so the skip button is hidden only
            // where CanGoBackMenu came out true.
            HideSkipButton(false);
            return;
        }
        CanGoBackMenu = true;
        CanShowPopup = false;
        SavePopupShown();
        HideSkipButton(false);
    }

    /// <summary>
    /// Both delayed calls are killed because they would write to this manager after its end. Popup
    /// is checked for being alive before the unsubscribe and destroy, as the scene may already have
    /// removed it.
    /// </summary>
    protected override void Unintialize()
    {
        CanGoBackMenu = true;
        _closeDelay?.Kill();
        _stateDelay?.Kill();
        StopSound();
        if (Popup != null)
        {
            _popup!.OnPopupButtonOneTapped -= PopupButtonOneTapped;
            EngineObject.Destroy(_popup.GameObject);
        }
        _popup = null;
        StopListeningTouch();
        if (_popupID != 0) KezGenericPopupManager.ClosePopup(_popupID);
        _popupID = 0;
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoMenu, GoBackToMenu);
        AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Interact_Video_Skip, GenericAnalyticsParam.Time);
    }

    /// <summary>
    /// Starts the clock that GoBackToMenu reads as the time the child spent before trying to leave.
    /// </summary>
    public void ShowSkipButton()
    {
        if (CanGoBackMenu) return;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Show_SkipButton, MessageReceiverID.DES_MESSAGE);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.Interact_Video_Skip, GenericAnalyticsParam.Time);
    }

    /// <summary>
    /// With force the held child is released as well: CanGoBackMenu turns true, and a later attempt
    /// to leave is no longer questioned.
    /// </summary>
    public void HideSkipButton(bool force)
    {
        if (!force && !CanGoBackMenu) return;
        Popup?.GameObject.SetActive(false);
        CanGoBackMenu = true;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_Hide_SkipButton, MessageReceiverID.DES_MESSAGE);
    }

    /// <summary>Half a second later the reminder is marked as shown: it never shows again on this install.</summary>
    public void SetShowPopupState(bool canShow)
    {
        // Only the latest request counts: an earlier one still waiting is dropped. The delay
        // ignores the time scale, so it also runs while the game is paused.
        _stateDelay?.Kill();
        _stateDelay = Tween.DelayedCall(PopupDelay, () =>
        {
            CanShowPopup = canShow;
            // Only "shown" is stored; passing true changes the flag in memory and leaves the
            // stored value alone.
            if (!canShow) SavePopupShown();
        }, ignoreTimeScale: true);
    }

    public void GoBackToMenu()
    {
        if (CanGoBackMenu || !CanShowPopup) return;
        SetShowPopupState(false);
        // Must be set here, before any answer. CanShowPopup stays true for another half second, so
        // a quick tap on quit, which sends Common_GotoMenu back to this method, would otherwise
        // open the reminder again.
        CanGoBackMenu = true;
        StopSound();
        // A missing voice file leaves -1, and the reminder shows silently.
        _soundId = Resources.Exists<SoundInfo>(QuitTipsVoice) ? SoundManagerGame.PlaySfx(Resources.Load<SoundInfo>(QuitTipsVoice)) : -1;
        var configuration = new KezGenericPopupConfiguration(LocalizeStringManager.Translate(NEW_QUIT_REMINDER),
            LocalizeStringManager.Translate(SKIP_BUTTON_TEXT), LocalizeStringManager.Translate(QUIT_BUTTON_TEXT), HeaderIcons.Mobo_Annoyed, "",
            false, true, -1);
        _popupID = configuration.PopupID;
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Switch_Video_State, ActiveState.Hide);
        _popup ??= ZunGenericPopupUI.Load();
        if (Popup != null)
        {
            _popup!.GameObject.SetActive(true);
            // Removing before adding keeps a single subscription, so one tap is not answered
            // twice.
            _popup.OnPopupButtonOneTapped -= PopupButtonOneTapped;
            _popup.OnPopupButtonOneTapped += PopupButtonOneTapped;
            _popup.SetupPopupAndShow(configuration);
        }
        _closeDelay?.Kill();
        // Until this delay has passed OnTouchUp ignores touches; otherwise lifting the finger from
        // the tap that asked to leave could close the reminder at once.
        _closeDelay = Tween.DelayedCall(PopupDelay, () => _canClosePopup = true, ignoreTimeScale: true);
        if (!_listeningTouch)
        {
            KezInput.Instance.OnTouchUp += OnTouchUp;
            _listeningTouch = true;
        }
        // Ends the time counted since ShowSkipButton and logs it with the first quit. The clock
        // started again below measures how long the reminder stands, which the left button logs.
        _gameTime = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Interact_Video_Skip, GenericAnalyticsParam.Time);
        LogQuit(AnalEvent.FirstEnter_BWVButton_Quit);
        AnalyticsManager.StartChronometer(GenericAnalyticsEvent.Interact_Video_Skip, GenericAnalyticsParam.Time);
        MessageCenter.Instance.TriggerEvent(MessageID.DES_GamePlay_TurnOff_OnceTap, MessageReceiverID.DES_MESSAGE);
    }

    /// <summary>A touch anywhere, once the reminder has stood half a second, closes it and the video plays on.</summary>
    public void OnTouchUp(KezTouch touch)
    {
        if (!_canClosePopup) return;
        // Cleared first, so one reminder is closed by one touch. CanGoBackMenu stays true, so the
        // next attempt to leave goes through without a question.
        _canClosePopup = false;
        StopSound();
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Switch_Video_State, ActiveState.Show);
        Popup?.GameObject.SetActive(false);
        _popupID = 0;
        StopListeningTouch();
    }

    /// <summary>The right button skips the step; the left one leaves for the menu.</summary>
    public void PopupButtonOneTapped(bool isRightButton)
    {
        StopSound();
        _canClosePopup = false;
        // Dropped before the messages below, so a touch-up that follows the button tap does not
        // also run OnTouchUp and set the video playing.
        StopListeningTouch();
        Popup?.GameObject.SetActive(false);
        if (isRightButton)
        {
            // The clock is not read on this path and runs on until something else stops it, at the
            // latest Unintialize.
            MessageCenter.Instance.TriggerEvent(MessageID.Menu_Skip_Step, SkipFromPopup);
        }
        else
        {
            _gameTime = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.Interact_Video_Skip, GenericAnalyticsParam.Time);
            LogQuit(AnalEvent.FirstEnter_BWVPopUp_Quit);
            // This message also reaches GoBackToMenu, which returns at once because CanGoBackMenu
            // has been true since the reminder opened.
            MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoMenu);
        }
        CanGoBackMenu = true;
    }

    public void StopSound()
    {
        if (_soundId >= 0) SoundManagerGame.StopSfx(_soundId, 0f);
        _soundId = -1;
    }

    /// <summary>
    /// The time is written with a decimal point whatever the device's language: 2.5 gives "2.5",
    /// not "2,5".
    /// </summary>
    private void LogQuit(AnalEvent analEvent) => AnalHelper.Log(analEvent, new Dictionary<AnalParam, string>
    {
        [AnalParam.StepName] = StepName,
        [AnalParam.Time] = _gameTime.ToString(CultureInfo.InvariantCulture),
    }, AnalyticsType.All);

    private void StopListeningTouch()
    {
        // The flag mirrors the subscription, so the several paths that end the reminder can each
        // call this.
        if (!_listeningTouch) return;
        KezInput.Instance.OnTouchUp -= OnTouchUp;
        _listeningTouch = false;
    }

    private static void SavePopupShown()
    {
        Preferences.SetInt(CanShowPopupKey, 1);
        Preferences.Save();
    }
}
