using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>On a gate template's root: picks the landscape or the portrait screen of the gate.</summary>
public sealed class KezParentsLockOrientationSelector : Behaviour
{
    [SerializeField] private KezParentsLockBase? _landscapeParentsLock;
    [SerializeField] private KezParentsLockBase? _portraitParentsLock;

    public KezParentsLockBase? GetParentsLock()
    {
        _landscapeParentsLock?.GameObject.SetActive(false);
        _portraitParentsLock?.GameObject.SetActive(false);
        return KezBaseOrientationController.Instance.IsLandscape ? _landscapeParentsLock : _portraitParentsLock;
    }
}
