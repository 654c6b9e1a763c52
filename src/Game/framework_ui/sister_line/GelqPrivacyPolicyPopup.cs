using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>The sister line's consent popup: the framework's popup whose legal links wait behind its own small gate.</summary>
public sealed class GelqPrivacyPolicyPopup : KezPrivacyPolicyPopupUI
{
    [SerializeField] private GelqParentsLockUI? _parentsLock;
    private bool _passedParentsLock;

    internal GelqParentsLockUI? ParentsLock => _parentsLock;

    public override void Dispose() => base.Dispose();

    public override void Initialize()
    {
        base.Initialize();
        _parentsLock?.Initialize();
    }

    /// <summary>Asks the gate once; after a pass the links open without it while this popup lives.</summary>
    public void ShowParentsLock(Action<bool> callback)
    {
        if (_passedParentsLock || _parentsLock == null)
        {
            callback(_passedParentsLock);
            return;
        }
        _parentsLock.Show(passed =>
        {
            _passedParentsLock |= passed;
            callback(passed);
        });
    }
}
