using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The inline error strip of a page: shows a message and an error code for a little over two seconds.</summary>
public sealed class KezAccountUIErrorPopupComponent : Behaviour
{
    public const float ShowDuration = 2.3f;

    [SerializeField] private UiText? _messageText;
    [SerializeField] private UiText? _errorCodeText;
    private Action? _onCloseCallback;
    private float _templateFontSize;

    public UiText? MessageText => _messageText;

    public UiText? ErrorCodeText => _errorCodeText;

    public void Show(string message, string errorCode, Action? closeCallback)
    {
        _onCloseCallback = closeCallback;
        if (_messageText != null)
        {
            if (_templateFontSize <= 0f) _templateFontSize = _messageText.FontSize;
            _messageText.Text = message;
            // A long message shrinks to the strip rather than spill over it.
            KezAccountTextFit.ShrinkToFit(_messageText, _templateFontSize);
        }
        if (_errorCodeText != null) _errorCodeText.Text = errorCode;
        GameObject.SetActive(true);
        if (_messageText != null) _messageText.Alignment = _messageText.Lines.Count < 2 ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
        StartCoroutine(CloseLater());
    }

    public void Close()
    {
        var callback = _onCloseCallback;
        _onCloseCallback = null;
        callback?.Invoke();
        if (_messageText != null) _messageText.Text = "";
        if (_errorCodeText != null) _errorCodeText.Text = "";
        GameObject.SetActive(false);
    }

    // A later Show does not restart the wait: the strip closes 2.3 s after the first one.
    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ShowDuration);
        Close();
    }
}
