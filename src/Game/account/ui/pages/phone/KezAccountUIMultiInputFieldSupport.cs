/*
 * Moves one native-backed text field between the account fields of a page. Initialize puts a tap
 * trigger on each field; a tap runs ActivateInputField, which ends the previous session, lays the
 * proxy over the field and connects the two texts with listeners. Typing goes from proxy to served
 * field, and changes made to the served field go back without notification, so the two do not echo
 * endlessly. Submit, a hidden keyboard, lost focus and the deactivate button end in
 * DeactivateInputField, where FinishServedField undoes the connection.
 */
using BravikWorld.Engine;
using BravikWorld.Platform.NativeTextInput;

namespace BravikWorld.Account;

/// <summary>
/// On Android, lets every account field of a page be edited through one shared <see cref="VeruzoInputField"/>, the
/// proxy: a tapped field gets the proxy laid over it, its text copied in and every change copied back, so the native
/// overlay serves the whole page while the account fields keep owning their texts. Elsewhere it stays off.
/// </summary>
public sealed class KezAccountUIMultiInputFieldSupport : Behaviour
{
    public const string ClassName = "KezAccountUIMultiInputFieldSupport";

    [SerializeField] internal bool enableMultiInputField;
    [SerializeField] internal VeruzoInputField? _proxyInputField;
    [SerializeField] internal List<KezAccountUIInputFieldController> _inputFieldControllers = new();
    [SerializeField] internal Button? _deactivateInputFieldButton;
    private KezAccountUIInputField? _currentInputField;
    private bool _isInitialized;
    private RectTransform? _proxyInputFieldRectTransform;
    /// <summary>
    /// Last text taken over by both fields; an over-long entry is rolled back to it.
    /// </summary>
    private string _currentText = "";
    /// <summary>
    /// Parent and world position the proxy had at Initialize; FinishServedField puts it back there
    /// after each session.
    /// </summary>
    private Transform? _proxyHomeParent;
    private Vector3 _proxyHomePosition;

    /// <summary>
    /// Replaceable platform lookup, read by Initialize, so the Android branch can be chosen without
    /// running on Android.
    /// </summary>
    internal static Func<RuntimePlatform> PlatformSource { get; set; } = static () => Application.Platform;

    public bool IsInitialized => _isInitialized;

    public KezAccountUIInputField? CurrentInputField => _currentInputField;

    public void Initialize()
    {
        // When any condition fails, _isInitialized stays false, which also turns the focus,
        // destroy and TryDeactivateNativeInputField paths into no-ops. A second call stops here
        // too, so triggers and listeners are not added twice.
        if (!enableMultiInputField || PlatformSource() != RuntimePlatform.Android || _proxyInputField == null || _isInitialized) return;
        NativeTextInputHub.OnKeyboardChanged += ShowKeyboard;
        _proxyInputFieldRectTransform = (RectTransform)_proxyInputField.Transform;
        _proxyHomeParent = _proxyInputField.Transform.Parent;
        _proxyHomePosition = _proxyInputField.Transform.Position;
        _proxyInputField.GameObject.SetActive(true);
        _deactivateInputFieldButton?.OnClick.AddListener(DeactivateInputField);
        foreach (var controller in _inputFieldControllers)
        {
            if (controller == null) continue;
            foreach (var field in controller.InputFields)
            {
                var trigger = field.GameObject.AddComponent<KezAccountProxyTapTrigger>();
                trigger.OnTapped = () => ActivateInputField(field);
                // The toolkit field no longer reacts to taps itself; the trigger on the same
                // object starts the proxy instead.
                if (field.InputField != null) field.InputField.Interactable = false;
            }
        }
        _isInitialized = true;
    }

    public void ActivateInputField(KezAccountUIInputField field)
    {
        var proxy = _proxyInputField;
        // The rect transform is null until Initialize has passed its guard, so nothing can be
        // activated before that.
        if (proxy?.InputField == null || _proxyInputFieldRectTransform == null) return;
        // Has to run before _currentInputField changes: it raises the end edit of the field served
        // so far and removes the proxy listeners, which would otherwise be added a second time
        // below.
        FinishServedField();
        _currentInputField = field;
        var target = (RectTransform)field.Transform;
        // The proxy becomes a sibling of the field first, so the copied anchors, position and size
        // are measured against the same parent and cover the same area.
        proxy.Transform.SetParent(field.Transform.Parent, false);
        _proxyInputFieldRectTransform.AnchorMin = target.AnchorMin;
        _proxyInputFieldRectTransform.AnchorMax = target.AnchorMax;
        _proxyInputFieldRectTransform.AnchoredPosition = target.AnchoredPosition;
        _proxyInputFieldRectTransform.SizeDelta = target.SizeDelta;
        proxy.ActivateInputField(null);
        string text = field.GetInputFieldText();
        proxy.InputField.SetTextWithoutNotify(text);
        proxy.ForceSetTextNative(text);
        _currentText = text;
        proxy.InputField.CaretPosition = text.Length;
        proxy.InputField.OnValueChanged.AddListener(HandleOnProxyValueChanged);
        proxy.InputField.OnEndEdit.AddListener(HandleOnProxyEndEdit);
        proxy.InputField.OnSubmitted.AddListener(HandleOnProxySubmit);
        // Catches changes other code makes to the served field during editing, so the proxy and
        // the native text follow them.
        field.InputField?.OnValueChanged.AddListener(HandleOnServedFieldChanged);
        field.OnSelect(new PointerEventData(EventSystem.Current));
    }

    public void DeactivateInputField()
    {
        // The served field is finished before the proxy is deactivated, because its end edit is
        // given the proxy's current text. A later call finds no served field and raises no further
        // end edit.
        _proxyInputField?.ForceUnFocus();
        FinishServedField();
        _proxyInputField?.DeactivateInputField();
    }

    public void TryDeactivateNativeInputField()
    {
        if (_isInitialized) DeactivateInputField();
    }

    public void ShowKeyboard(bool isShow, int height)
    {
        // Only hiding matters, and the height is not used; hiding the native keyboard ends the
        // session.
        if (!isShow) DeactivateInputField();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused && _isInitialized) DeactivateInputField();
    }

    protected override void OnDestroy()
    {
        // The hub's event is static and would keep this object alive and call it after its
        // destruction.
        if (_isInitialized) NativeTextInputHub.OnKeyboardChanged -= ShowKeyboard;
    }

    private void HandleOnProxyValueChanged(string text)
    {
        var proxy = _proxyInputField!;
        var field = _currentInputField;
        if (field?.InputField == null) return;
        // The limit belongs to the served field, so it is enforced here by hand. With a limit of 6
        // and "123456" accepted, typing a 7 gives length 7, and proxy, native text and caret
        // return to "123456" and position 6.
        if (text.Length > field.InputField.CharacterLimit)
        {
            proxy.InputField!.SetTextWithoutNotify(_currentText);
            proxy.ForceSetTextNative(_currentText);
            proxy.InputField.CaretPosition = _currentText.Length;
            proxy.ForceSyncCaretPos();
            text = _currentText;
        }
        KezAccountLogger.Log(ClassName, "onValueChanged");
        // If this raises the served field's change event, HandleOnServedFieldChanged writes to the
        // proxy without notification, which ends the round trip.
        field.InputField.Text = text;
        _currentText = text;
    }

    private void HandleOnProxyEndEdit(string text) => KezAccountLogger.Log(ClassName, "onEndEdit");

    private void HandleOnProxySubmit(string text)
    {
        if (_currentInputField?.InputField == null) return;
        KezAccountLogger.Log(ClassName, "onSubmit");
        // Submit is passed on before deactivation, since deactivation clears _currentInputField.
        _currentInputField.InputField.OnSubmit(new PointerEventData(EventSystem.Current));
        DeactivateInputField();
    }

    private void HandleOnServedFieldChanged(string text)
    {
        var proxy = _proxyInputField;
        if (proxy?.InputField == null) return;
        proxy.InputField.SetTextWithoutNotify(text);
        proxy.ForceSetTextNative(text);
        _currentText = text;
    }

    private void FinishServedField()
    {
        var proxy = _proxyInputField;
        if (proxy?.InputField == null) return;
        if (_currentInputField is { } field)
        {
            field.InputField?.OnValueChanged.RemoveListener(HandleOnServedFieldChanged);
            // The typing took place in the proxy, so the served field's end edit is raised by hand
            // with the proxy's text for its own listeners.
            field.InputField?.OnEndEdit.Invoke(proxy.InputField.Text);
            _currentInputField = null;
        }
        proxy.InputField.OnValueChanged.RemoveListener(HandleOnProxyValueChanged);
        proxy.InputField.OnEndEdit.RemoveListener(HandleOnProxyEndEdit);
        proxy.InputField.OnSubmitted.RemoveListener(HandleOnProxySubmit);
        if (_proxyHomeParent != null) proxy.Transform.SetParent(_proxyHomeParent, true);
        proxy.Transform.Position = _proxyHomePosition;
    }
}
