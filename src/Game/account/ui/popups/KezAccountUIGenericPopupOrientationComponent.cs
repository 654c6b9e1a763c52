/*
 * Holds the widget references of one generic popup layout, which KezAccountUIGenericPopup fills,
 * skipping null ones.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the generic popup.</summary>
public sealed class KezAccountUIGenericPopupOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public UiText? Title;
    public UiText? Message;
    public RectTransform? LayoutContentRoot;
    /// <summary>
    /// Indexed by KezAccountUIGenericPopupIconType, so the order here must follow the enum's
    /// values.
    /// </summary>
    public GameObject[] Icons = [];
    public KezAccountUIGenericPopupButton ButtonOne = new();
    public KezAccountUIGenericPopupButton ButtonTwo = new();
    public UiText? ErrorCode;
}
