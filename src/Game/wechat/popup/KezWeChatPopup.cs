/*
 * Runs the follow popup's view: its picture, its two buttons and its animations. SetImage only
 * stores the encoded bytes; AnimateIn decodes them into a texture, and that texture is destroyed
 * again once AnimateOut has finished. Input stays off during both animations. Taps and the back
 * button are passed on as events, and KezWeChatPopupManager decides what they do, so Initialize
 * must run before the popup is shown.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;

namespace BravikWorld.WeChat;

/// <summary>The follow popup: a backend picture that is itself the button, and a close button, over a blocker.</summary>
public sealed class KezWeChatPopup : Behaviour
{
    public const string TemplateName = "KezWeChatPopup";

    [SerializeField] private RawImage? popupRawImage = null;
    [SerializeField] private KezWeChatUIButton? popupRawImageButton = null;
    [SerializeField] private KezWeChatUIButton? closeButton = null;
    [SerializeField] private Graphic? backgroundImage = null;
    [SerializeField] private Transform? popupRectTransform = null;

    private readonly List<KezWeChatUIButton> _buttons = new();
    private byte[]? _popupImageBytes;
    /// <summary>
    /// This texture is created and owned here, so it has to be destroyed explicitly when it is
    /// replaced or the popup closes.
    /// </summary>
    private Texture2D? _popupImage;
    /// <summary>
    /// Separate switch for the picture button, which ToggleButtonsInput combines with the general
    /// one.
    /// </summary>
    private bool _isRawImageButtonInteractable = true;

    public event Action? OnCloseButtonTapped;
    public event Action? OnOpenWeChatSubscriptionButtonTapped;
    public event Action? OnBackButtonTapped;

    public Button? PictureButton => popupRawImageButton?.Button;

    public Button? CloseButton => closeButton?.Button;

    public RawImage? PictureImage => popupRawImage;

    public void Initialize()
    {
        // Missing template references fail here with the object's name, which lets later code use
        // the picture and panel without checking. The background is not checked because the popup
        // works without it.
        if (popupRawImage == null || popupRawImageButton == null || closeButton == null || popupRectTransform == null)
            throw new InvalidOperationException(GameObject.Name + ": the follow popup needs its picture, its buttons and its panel.");
        _buttons.Clear();
        _buttons.AddRange(GetComponentsInChildren<KezWeChatUIButton>());
        foreach (var button in _buttons) button.Initialize();
        DontDestroyOnLoad(GameObject);
        popupRawImageButton.AddOnClickListener(() => OnOpenWeChatSubscriptionButtonTapped?.Invoke());
        closeButton.AddOnClickListener(() => OnCloseButtonTapped?.Invoke());
        // Buttons start locked and are released when the first show animation completes.
        ToggleButtonsInput(false);
    }

    public void ToggleButtonsInput(bool enable)
    {
        closeButton?.ToggleInteractable(enable);
        // The picture reacts only when both switches are on: with enable true and the picture's
        // own switch false, the close button works and the picture does not.
        popupRawImageButton?.ToggleInteractable(enable && _isRawImageButtonInteractable);
    }

    public void AnimateIn()
    {
        // The picture is decoded before the object is activated, so the panel does not appear with
        // an empty or old one.
        ApplyNewPopupImage();
        GameObject.SetActive(true);
        ToggleButtonsInput(false);
        // Input is released only on completion, so a tap while the panel is still growing does
        // nothing.
        KezWeChatPopupAnimator.Instance.AnimateInPopup(backgroundImage, popupRectTransform!, () => ToggleButtonsInput(true));
    }

    public void AnimateOut()
    {
        ToggleButtonsInput(false);
        KezWeChatPopupAnimator.Instance.AnimateOutPopup(backgroundImage, popupRectTransform!, () =>
        {
            // The popup may have been destroyed while the animation ran, and its object must not
            // be touched then.
            if (!EngineObject.IsAlive(this)) return;
            GameObject.SetActive(false);
            // The texture is released only after the panel has shrunk away, so the picture stays
            // visible during the animation. The encoded bytes are kept for the next show.
            ClearPopupImage();
        });
    }

    public void ApplyNewPopupImage()
    {
        // The old texture goes first, otherwise overwriting the field would lose the last
        // reference needed to destroy it.
        ClearPopupImage();
        _popupImage = KezWeChatTexture.Decode(_popupImageBytes);
        // Decode gives null for missing or unreadable bytes, which leaves the picture without a
        // texture.
        popupRawImage!.Texture = _popupImage;
    }

    public void ClearPopupImage()
    {
        if (_popupImage != null) EngineObject.Destroy(_popupImage);
        _popupImage = null;
        if (popupRawImage != null) popupRawImage.Texture = null;
    }

    /// <summary>
    /// Stores the array without decoding it; a visible popup changes only when ApplyNewPopupImage
    /// is called.
    /// </summary>
    public void SetImage(byte[] bytes) => _popupImageBytes = bytes;

    /// <summary>
    /// Checks for bytes only, not that they decode to a picture.
    /// </summary>
    public bool HasImage() => _popupImageBytes is { Length: > 0 };

    /// <summary>
    /// Takes effect at the next ToggleButtonsInput call, not at once.
    /// </summary>
    public void ToggleRawImageButtonInteraction(bool flag) => _isRawImageButtonInteractable = flag;

    public void HidePopupAndHandleEvent(Action action) => action();

    protected override void Update()
    {
        // While the parents' lock is on screen the back button is not handled here, so one press
        // does not also close the popup beneath it.
        if (Input.BackPressed && !KezParentsLockManager.IsActiveAndVisible) OnBackButtonTapped?.Invoke();
    }
}
