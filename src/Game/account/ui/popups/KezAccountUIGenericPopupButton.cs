using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One button of the generic popup's layout and its caption.</summary>
[Serializable]
public sealed class KezAccountUIGenericPopupButton
{
    public Button? Button;
    public UiText? ButtonText;
}
