namespace BravikWorld.Account;

public sealed class KezAccountUIGenericPopupButtonConfig
{
    public string ButtonText = "";
    public Action? OnButtonClick;
    /// <summary>Close (and so destroy) the popup after the action.</summary>
    public bool AutoClose;
}
