using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>A fish: when it appears it takes its net's value in the net's match group and picks the rest from its own options.</summary>
public sealed class DraggableToMatchLoader : Behaviour
{
    [SerializeField] private PickCorrectConfiguration? _configuration;
    [SerializeField] private SlotToMatchLoader? _slotToMatch;
    [SerializeField] private MatchType _matchOptions;
    public bool PatchCollider;
    private MatchType _allowed;
    private bool _captured;
    private GameObject? _body;

    public MatchType MatchOptions => _matchOptions;

    public SlotToMatchLoader? SlotToMatch => _slotToMatch;

    public Vector3 ChosenScale
    {
        get
        {
            int index = MatchTypesHandler.GetIndex(_matchOptions, MatchGroupType.Size);
            float v = _configuration == null || index < 0 ? 1f : _configuration.sizeConfiguration[index].sizeValue;
            return new Vector3(v, v, v);
        }
    }

    protected override void OnEnable()
    {
        if (_configuration == null || _slotToMatch == null) return;
        // Each appearance draws anew from the options the template allowed.
        if (!_captured)
        {
            _allowed = _matchOptions;
            _captured = true;
        }
        if (_body != null)
        {
            // Out of the way at once, so the new body is the one found below.
            _body.Transform.SetParent(null, false);
            Destroy(_body);
        }
        var group = _slotToMatch.MatchBy;
        var netValue = MatchTypesHandler.GetTypes(_slotToMatch.MatchOptions, group);
        var options = MatchTypesHandler.RemoveGroup(_allowed, group);
        if (netValue.Count > 0) options |= netValue[0];
        _matchOptions = MatchElement.Create(group.ToString(), _configuration, options, false, Transform, PatchCollider);
        _body = Transform.Find(group.ToString())?.GameObject;
        GameObject.Name = "Fish" + MatchTypesHandler.GetDescription(_matchOptions);
    }

    public bool IsNoConfiguration() => _configuration == null;

    public bool IsNoSlot() => _slotToMatch == null;
}
