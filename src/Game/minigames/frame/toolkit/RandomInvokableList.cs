using BravikWorld.Core;
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Playables;

/// <summary>
/// Runs one of its invokables drawn at random; with <c>_keepInvokableList</c> each runs once per pass, drawn from one
/// list shared by all such components until any of them is destroyed.
/// </summary>
public class RandomInvokableList : Invokable
{
    private static readonly PerEngineState<Shared> _shared = new();

    [SerializeField] private Invokable?[] _invokables = Array.Empty<Invokable?>();
    [SerializeField] private bool _keepInvokableList;

    private sealed class Shared
    {
        public RandomList<Invokable?>? CacheRandomList;
    }

    public override void InvokeAction()
    {
        Invokable? drawn;
        if (_keepInvokableList)
        {
            var shared = _shared.Value;
            shared.CacheRandomList ??= new RandomList<Invokable?>(new List<Invokable?>(_invokables));
            drawn = shared.CacheRandomList.GetSource().Count == 0 ? null : shared.CacheRandomList.GetAny();
        }
        else
        {
            drawn = _invokables.Length == 0 ? null : _invokables.RandomEntry();
        }
        if (drawn != null) drawn.InvokeAction();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _shared.Value.CacheRandomList = null;
    }
}
