using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Runs the invokables of its scene list, then those registered at run time, skipping objects switched off.</summary>
public class ListInvokable : Invokable
{
    [SerializeField] private Invokable?[] _invokables = Array.Empty<Invokable?>();
    private readonly List<Invokable?> _addonInvokables = new();

    public override void InvokeAction()
    {
        foreach (var invokable in _invokables) RunIfOn(invokable);
        foreach (var invokable in _addonInvokables.ToArray()) RunIfOn(invokable);
    }

    public void AddonInvokable(Invokable instance) => _addonInvokables.Add(instance);

    public void AddonArray(Invokable[] array) => _addonInvokables.AddRange(array);

    public void ClearAddon() => _addonInvokables.Clear();

    // Only the object's own flag counts, not its parents'.
    private static void RunIfOn(Invokable? invokable)
    {
        if (invokable != null && invokable.GameObject.ActiveSelf) invokable.InvokeAction();
    }
}
