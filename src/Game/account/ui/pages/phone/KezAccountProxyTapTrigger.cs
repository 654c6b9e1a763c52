using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Added to a served field's object: a tap on the field starts proxy editing of it.</summary>
internal sealed class KezAccountProxyTapTrigger : Behaviour, IPointerClickHandler
{
    public Action? OnTapped { get; set; }

    public void OnPointerClick(PointerEventData eventData) => OnTapped?.Invoke();
}
