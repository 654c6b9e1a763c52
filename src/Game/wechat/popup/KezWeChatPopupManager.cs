/*
 * Owns the single follow popup and keeps track of whether it is showing or waiting for its
 * picture. Initialize creates the popup from its template and must run first, since showing fails
 * without a living popup. A show request without a picture is only remembered; once
 * UpdatePopupImage has delivered the bytes, the caller has to ask again. Taps come up from the
 * popup, are sent to analytics and then passed on through this class's own events.
 */
using BravikWorld.Engine;

namespace BravikWorld.WeChat;

/// <summary>Shows and hides the follow popup and reports its taps.</summary>
public sealed class KezWeChatPopupManager
{
    private KezWeChatPopup? _popup;
    private bool _isWaitingToShow;
    private bool _isShowing;
    /// <summary>
    /// Kept here as well as in the popup, so it can be set before the popup exists; it is handed
    /// over at each show.
    /// </summary>
    private bool _isRawImageButtonInteractable = true;

    public event Action? OnPopupTapped;
    public event Action? OnPopupClosed;

    public bool IsWaitingToShow => _isWaitingToShow;

    public bool IsShowing => _isShowing;

    public KezWeChatPopup? Popup => _popup;

    public void Initialize()
    {
        // A missing template or component stops the set-up with a message naming it.
        var copy = Resources.Load<Template>(KezWeChatPopup.TemplateName)?.Instantiate()
            ?? throw new InvalidOperationException("The follow popup template " + KezWeChatPopup.TemplateName + " is missing.");
        _popup = copy.GetComponent<KezWeChatPopup>() ?? throw new InvalidOperationException(KezWeChatPopup.TemplateName + " has no KezWeChatPopup.");
        _popup.OnCloseButtonTapped += HandleCloseButtonTapped;
        _popup.OnOpenWeChatSubscriptionButtonTapped += HandlePictureTapped;
        _popup.OnBackButtonTapped += HandleBackButtonTapped;
        _popup.Initialize();
        // The copy stays inactive until AnimateIn activates it.
        copy.SetActive(false);
    }

    public bool TryAnimateInPopup()
    {
        // False means nothing was shown: the popup is already up, not yet created or already
        // destroyed.
        if (_isShowing || !EngineObject.IsAlive(_popup)) return false;
        if (!_popup!.HasImage())
        {
            // The request is noted for the caller to read through IsWaitingToShow; nothing here
            // shows the popup by itself later.
            _isWaitingToShow = true;
            return false;
        }
        _isWaitingToShow = false;
        _isShowing = true;
        // The switch must reach the popup before AnimateIn, whose completion uses it to decide
        // whether the picture can be tapped.
        _popup.ToggleRawImageButtonInteraction(_isRawImageButtonInteractable);
        _popup.AnimateIn();
        KezWeChatAnalyticsHelper.SendPopupShownEvent();
        return true;
    }

    public bool TryAnimateOutPopup()
    {
        // Cleared even when nothing is showing, so hiding also cancels a request that still waits
        // for its picture.
        _isWaitingToShow = false;
        if (!_isShowing) return false;
        // The state changes as the animation starts, so a second hide during it returns false and
        // does not start another.
        _isShowing = false;
        if (EngineObject.IsAlive(_popup)) _popup!.AnimateOut();
        return true;
    }

    public void UpdatePopupImage(byte[] bytes)
    {
        if (!EngineObject.IsAlive(_popup)) return;
        _popup!.SetImage(bytes);
        // A visible popup swaps its picture at once; a hidden one decodes the bytes at its next
        // show.
        if (_isShowing) _popup.ApplyNewPopupImage();
    }

    public void SetPopupWaitingToShow() => _isWaitingToShow = true;

    public void ToggleRawImageButtonInteraction(bool flag) => _isRawImageButtonInteractable = flag;

    public void ParentsLockSuccess() => KezWeChatAnalyticsHelper.SendParentsLockSuccessEvent();

    private void HandlePictureTapped()
    {
        KezWeChatAnalyticsHelper.SendPopupTapEvent();
        OnPopupTapped?.Invoke();
    }

    private void HandleCloseButtonTapped()
    {
        // Hiding comes before the event, so subscribers to OnPopupClosed already see IsShowing as
        // false.
        TryAnimateOutPopup();
        KezWeChatAnalyticsHelper.SendPopupCancelEvent();
        OnPopupClosed?.Invoke();
    }

    private void HandleBackButtonTapped()
    {
        // The back button counts as a tap on close, including the cancel event, but only while the
        // popup is showing.
        if (_isShowing) HandleCloseButtonTapped();
    }
}
