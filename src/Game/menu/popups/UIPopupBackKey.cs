using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Menu;

/// <summary>On a shown game popup: while it is on top, the back key closes it and goes no further.</summary>
public sealed class UIPopupBackKey : Behaviour
{
    public UIPopupBase? Popup { get; set; }

    protected override void Update()
    {
        if (BackKeyGuard.Take(this)) Popup?.OnBackKey();
    }

    protected override void OnDisable() => BackKeyGuard.Close(this);

    protected override void OnDestroy() => BackKeyGuard.Close(this);
}
