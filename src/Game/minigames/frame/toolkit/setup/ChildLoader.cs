using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Instantiates the child template whose key asset bears a given name.</summary>
public class ChildLoader : Behaviour
{
    [SerializeField] private ChildEnty[] _childs = Array.Empty<ChildEnty>();
    [SerializeField] private Transform? _root;

    public ChildEnty[] Childs { get => _childs; set => _childs = value ?? Array.Empty<ChildEnty>(); }

    public Transform? Root { get => _root; set => _root = value; }

    /// <summary>Bound to a scene event; only the first matching entry is instantiated.</summary>
    public void LoadChild(string valueName)
    {
        var entry = Array.Find(_childs, e => e?.KeyName != null && string.Equals(e.KeyName.Name, valueName, StringComparison.Ordinal));
        if (entry?.Child == null)
        {
            KezLogger.LogError(nameof(ChildLoader), "No Child found to be instantiated!");
            return;
        }
        entry.Child.Instantiate(_root != null ? _root : Transform);
    }
}
