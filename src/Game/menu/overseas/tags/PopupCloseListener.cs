using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>Removes the shown popup of its host when a popup asks to be closed (13002, sent without an argument).</summary>
public class PopupCloseListener : Behaviour
{
    protected override void OnEnable() => MessageCenter.Instance.AddUniqueEventListener(MessageID.DES_DestroyPopUp, Close, MessageReceiverID.DES_MESSAGE);

    protected override void OnDisable() => MessageCenter.Instance.RemoveEventListener(MessageID.DES_DestroyPopUp, Close, MessageReceiverID.DES_MESSAGE);

    private void Close() => GetComponent<UIPopUpController>()?.DestroyPopUp();
}
