using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Shows exactly the child of a key among its children; its own key is its key object's name, else its object's.</summary>
public class ChildUpdater : Invokable
{
    [SerializeField] private ChildEntry[] _childs = Array.Empty<ChildEntry>();
    [SerializeField] private GameObject? _keyNameSelf;

    public ChildEntry[] Childs { get => _childs; set => _childs = value ?? Array.Empty<ChildEntry>(); }

    public GameObject? KeyNameSelf { get => _keyNameSelf; set => _keyNameSelf = value; }

    public override void InvokeAction() => SwapChild(_keyNameSelf != null ? _keyNameSelf.Name : GameObject.Name);

    public void SwapChild(string valueName)
    {
        foreach (var entry in _childs)
            if (entry?.Child != null) entry.Child.SetActive(string.Equals(entry.KeyName, valueName, StringComparison.Ordinal));
    }

    public GameObject? GetActiveChild() => Array.Find(_childs, e => e?.Child != null && e.Child.ActiveInHierarchy)?.Child;
}
