/*
 * SetIndex runs the change actions, stores the index and then shows nodes according to the
 * selector type. Select and Upgrade hide everything first, while MultiSelect builds on what is
 * already shown. SetIndexState ignores positions outside the list, so -1 serves as the index that
 * shows nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Shows one node, all nodes up to one, or adds chosen nodes, by index.</summary>
public class GameObjSelector : Behaviour
{
    public enum GameObjSelectorType
    {
        Select = 0,
        Upgrade = 1,
        MultiSelect = 2,
    }

    [SerializeField] private bool _resetOnAwake = true;
    [SerializeField] private GameObjSelectorType _selectorType;
    [SerializeField] private GameObject?[] _nodes = Array.Empty<GameObject?>();
    [SerializeField] private Invokable?[] _onChanged = Array.Empty<Invokable?>();
    /// <summary>
    /// Lets an index chosen before Awake survive, since the reset there is skipped once SetIndex
    /// has run.
    /// </summary>
    private bool _hasSetIndex;
    private int _index;

    public GameObjSelectorType SelectorType { get => _selectorType; set => _selectorType = value; }

    public GameObject?[] Nodes { get => _nodes; set => _nodes = value ?? Array.Empty<GameObject?>(); }

    public Invokable?[] OnChanged { get => _onChanged; set => _onChanged = value ?? Array.Empty<Invokable?>(); }

    public int Index => _index;

    protected override void Awake()
    {
        if (_resetOnAwake && !_hasSetIndex) SetIndex(-1);
    }

    public void SetIndex(int index)
    {
        _hasSetIndex = true;
        // Runs before the new index is stored and the nodes switch, so an action that reads Index
        // still gets the old one.
        if (index != _index) _onChanged.InvokeArray();
        _index = index;
        switch (_selectorType)
        {
            case GameObjSelectorType.Select:
                HideAll();
                SetIndexState(index, true);
                break;
            case GameObjSelectorType.Upgrade:
                HideAll();
                // Index 2 of five nodes shows 0, 1 and 2; an index past the end shows them all.
                for (int i = 0; i <= index && i < _nodes.Length; i++) SetIndexState(i, true);
                break;
            case GameObjSelectorType.MultiSelect:
                // Only -1 clears; other indexes add their node to those showing.
                if (index == -1) HideAll();
                else SetIndexState(index, true);
                break;
        }
    }

    public int GetCount() => _nodes.Length;

    public void SetIndexState(int index, bool isSelected)
    {
        if (index < 0 || index >= _nodes.Length) return;
        if (_nodes[index] != null) _nodes[index]!.SetActive(isSelected);
    }

    public GameObject? GetItemByIndex(int index) => index >= 0 && index < _nodes.Length ? _nodes[index] : null;

    private void HideAll()
    {
        foreach (var node in _nodes)
            if (node != null) node.SetActive(false);
    }
}
