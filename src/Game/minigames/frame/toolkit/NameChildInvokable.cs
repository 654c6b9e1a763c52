using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Runs the invokables on active objects under a root whose name is, or contains, a given name.</summary>
public class NameChildInvokable : Invokable
{
    [SerializeField] private Transform? _root;
    [SerializeField] private string _name = "";
    [SerializeField] private bool _isFullName;
    private bool _running;

    public override void InvokeAction()
    {
        // A match on this component's own object must not call it again from within.
        if (_running) return;
        _running = true;
        try
        {
            var root = _root != null ? _root.GameObject : GameObject;
            foreach (var invokable in root.GetComponentsInChildren<Invokable>())
            {
                string objectName = invokable.GameObject.Name;
                bool matches = _isFullName ? objectName == _name : objectName.Contains(_name, StringComparison.Ordinal);
                if (matches) invokable.InvokeAction();
            }
        }
        finally
        {
            _running = false;
        }
    }
}
