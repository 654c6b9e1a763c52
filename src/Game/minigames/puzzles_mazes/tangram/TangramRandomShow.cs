using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Tangram;

/// <summary>Shows one of its nodes, drawn at random, and hides the others.</summary>
public sealed class TangramRandomShow : InvokableGroup
{
    [SerializeField] private GameObject?[] _randomNodes = Array.Empty<GameObject?>();
    private bool _initialized;

    public GameObject?[] RandomNodes { get => _randomNodes; set => _randomNodes = value ?? Array.Empty<GameObject?>(); }

    public override void Initialize()
    {
        base.Initialize();
        if (_initialized) return;
        _initialized = true;
        HideAll();
    }

    public override void InvokeAction() => RandomShow();

    public void RandomShow()
    {
        HideAll();
        if (_randomNodes.Length == 0) return;
        // Every node may be drawn, the last one too.
        var node = _randomNodes[Engine.Random.Range(0, _randomNodes.Length)];
        if (node != null) node.SetActive(true);
    }

    private void HideAll()
    {
        foreach (var node in _randomNodes)
            if (node != null) node.SetActive(false);
    }
}
