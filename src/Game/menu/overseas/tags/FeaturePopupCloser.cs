using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The dimmed screen around the feature popup's card: a tap on it closes the popup.</summary>
public class FeaturePopupCloser : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => GetComponentInParent<UpdateFeaturePopUp>()?.AnyClick();
}
