/*
 * Narrows a net's allowed options to one colour, shape and size, builds its body through
 * MatchElement, and gives its slot the test that decides which fish fit. Fish read MatchOptions
 * and MatchBy in their own OnEnable, so Initialize has to run before that; otherwise they take the
 * first allowed value instead of the drawn one.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>A net: chooses its colour, shape and size when the level starts and takes fish that share its match group's value.</summary>
public sealed class SlotToMatchLoader : Behaviour, IInitializable
{
    [SerializeField] private PickCorrectConfiguration? _configuration;
    /// <summary>
    /// Holds the allowed options until Initialize, and the drawn choice afterwards.
    /// </summary>
    [SerializeField] private MatchType _matchOptions;
    [SerializeField] private MatchGroupType _matchBy;
    public bool PatchCollider = true;

    public bool IsInitialized { get; private set; }

    public MatchType MatchOptions => _matchOptions;

    public MatchGroupType MatchBy => _matchBy;

    public PickCorrectConfiguration? Configuration => _configuration;

    public void Initialize()
    {
        // A second run would draw from the already narrowed options and add another body, so it
        // ends here.
        if (IsInitialized) return;
        IsInitialized = true;
        var configuration = _configuration ?? throw new InvalidOperationException($"Net '{Name}' has no configuration.");
        _matchOptions = MatchElement.Create(_matchBy.ToString(), configuration, _matchOptions, true, Transform, PatchCollider);
        GameObject.Name = "Net" + MatchTypesHandler.GetDescription(_matchOptions);
        GetComponent<BcSlot>()?.RegisterFitInMethod(FitIn);
    }

    /// <summary>
    /// Only the group in _matchBy is compared, so a fish may differ in the other two. A draggable
    /// without a fish loader is refused.
    /// </summary>
    public bool FitIn(BcDraggable draggable)
    {
        var fish = draggable.GetComponent<DraggableToMatchLoader>();
        return fish != null && MatchTypesHandler.Match(_matchOptions, fish.MatchOptions, _matchBy);
    }

    public bool IsNoConfiguration() => _configuration == null;

    public bool IsNoColorSelected() => !MatchTypesHandler.Has(_matchOptions, MatchGroupType.Color);

    public bool IsNoShapeSelected() => !MatchTypesHandler.Has(_matchOptions, MatchGroupType.Shape);

    public bool IsNoSizeSelected() => !MatchTypesHandler.Has(_matchOptions, MatchGroupType.Size);

    /// <summary>
    /// Meaningful before Initialize, because the draw leaves at most one bit per group.
    /// </summary>
    public bool HasMultipleSelectionToMatch() => MatchTypesHandler.HasMultipleOf(_matchOptions, _matchBy);

    public bool IsNoMatchSelected() => _matchBy == MatchGroupType.Unassigned;
}
