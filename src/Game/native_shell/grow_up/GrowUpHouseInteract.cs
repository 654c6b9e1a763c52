using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.NativeShell;

/// <summary>A tappable thing of the house that would count as a house interaction; it only wakes the growth service.</summary>
public sealed class GrowUpHouseInteract : Behaviour
{
    private BcTappableBase? _tappable;

    protected override void Start()
    {
        _tappable = GetComponent<BcTappableBase>();
        if (_tappable == null) throw new InvalidOperationException(GameObject.Name + " has a growth house interaction but no tappable component.");
        _tappable.OnTapAndReleaseEvent.AddListener(HandleOnTapAndRelease);
    }

    protected override void OnDestroy()
    {
        if (EngineObject.IsAlive(_tappable)) _tappable!.OnTapAndReleaseEvent.RemoveListener(HandleOnTapAndRelease);
    }

    private static void HandleOnTapAndRelease() => GrowUpDataManager.CreateSingleton();
}
