/*
 * Shows or hides two stripe objects from two remembered facts, the default hat and the facing
 * side. Each message updates one fact and RefreshHatStripes combines both, so the order in which
 * they arrive doesn't matter. Awake doesn't refresh: until the first hat or direction message, the
 * objects stay as they were set up.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// The stripes of Bravik's own head: drawn only while no other hat is worn, one set for each side the mascot faces.
/// </summary>
public sealed class BravikHatHelper : Behaviour
{
    [SerializeField] private int _bravikActorId;
    [SerializeField] private GameObject? _leftSideStripes;
    [SerializeField] private GameObject? _rightSideStripes;

    public bool isUsingDefaultHat = true;
    public bool isFacingRightSide = true;

    public int BravikActorId { get => _bravikActorId; set => _bravikActorId = value; }
    public GameObject? LeftSideStripes { get => _leftSideStripes; set => _leftSideStripes = value; }
    public GameObject? RightSideStripes { get => _rightSideStripes; set => _rightSideStripes = value; }

    protected override void Awake()
    {
        // The id is part of the registration, so BravikActorId must be set before Awake and stay
        // the same until OnDestroy removes the listeners with it.
        MessageCenter.Instance.AddUniqueEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnOutfitChanged, _bravikActorId);
        MessageCenter.Instance.AddUniqueEventListener<bool>(MessageID.Gameplay_ActorDirectionChangedToRightSide, OnBravikChangeDirection, _bravikActorId);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnOutfitChanged, _bravikActorId);
        MessageCenter.Instance.RemoveEventListener<bool>(MessageID.Gameplay_ActorDirectionChangedToRightSide, OnBravikChangeDirection, _bravikActorId);
    }

    private void OnOutfitChanged(OutfitEntry entry)
    {
        if (entry.OutfitType != RewardType.Hat) return;
        isUsingDefaultHat = entry.OutfitID == RewardDatas.NULL_REWARD_ID;
        RefreshHatStripes();
    }

    private void OnBravikChangeDirection(bool toRightSide)
    {
        isFacingRightSide = toRightSide;
        RefreshHatStripes();
    }

    private void RefreshHatStripes()
    {
        // At most one side shows: with the default hat and facing right, left is hidden and right
        // shown; with another hat both are hidden.
        _leftSideStripes?.SetActive(isUsingDefaultHat && !isFacingRightSide);
        _rightSideStripes?.SetActive(isUsingDefaultHat && isFacingRightSide);
    }
}
