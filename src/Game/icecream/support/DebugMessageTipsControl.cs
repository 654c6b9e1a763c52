using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The one-line text box of the test-mode tips: shown while test mode allows it and the text is not empty.</summary>
public sealed class DebugMessageTipsControl : Behaviour
{
    public GameObject? _visualNode;
    public UiText? _messageText;
    public bool _isVisible;

    public string Message => _messageText?.Text ?? "";

    public bool IsShown => _visualNode != null && _visualNode.ActiveSelf;

    public void SetMessage(string? message)
    {
        if (_messageText != null) _messageText.Text = message ?? "";
        Refresh();
    }

    public void SetVisible(bool visible)
    {
        _isVisible = visible;
        Refresh();
    }

    private void Refresh() => _visualNode?.SetActive(_isVisible && !string.IsNullOrEmpty(Message));
}
