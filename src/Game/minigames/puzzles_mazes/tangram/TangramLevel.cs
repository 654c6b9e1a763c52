using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>On a tangram level's root: its configuration and shape scale; colours its slots at random when the level is made.</summary>
public sealed class TangramLevel : Behaviour
{
    [SerializeField] private TangramConfiguration? _configuration;
    [SerializeField] private float _shapeScale = 1f;
    [SerializeField] private Transform? _slotScaleNode;
    [SerializeField] private Transform? _shapeScaleNode;
    [SerializeField] private bool _useRandomColor = true;

    public TangramConfiguration? Configuration => _configuration;

    public float ShapeScale => _shapeScale;

    /// <summary>The nodes that hold the slots and the pieces at the level's scale (an authoring record).</summary>
    public Transform? SlotScaleNode => _slotScaleNode;

    public Transform? ShapeScaleNode => _shapeScaleNode;

    public bool UseRandomColor { get => _useRandomColor; set => _useRandomColor = value; }

    protected override void Awake()
    {
        if (_useRandomColor) ApplyRandomColors();
    }

    /// <summary>Gives the active slots, in hierarchy order, colours drawn without repetition (repeating after eight).</summary>
    public void ApplyRandomColors()
    {
        var colors = new RandomList<TangramTypes>(TangramTypesHandler.TangramColorTypes.ToList());
        foreach (var slot in GetComponentsInChildren<TangramSlotLoader>())
            slot.MatchOptions = TangramTypesHandler.RemoveGroup(slot.MatchOptions, TangramMatchGroupType.Color) | colors.GetAny();
    }
}
