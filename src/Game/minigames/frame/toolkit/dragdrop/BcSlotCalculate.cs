using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Stand-in for the adding game's counting slot, until it is built: the target values the level set-up gives it.</summary>
public class BcSlotCalculate : BcSlot
{
    [SerializeField] protected int[] _slotValues = Array.Empty<int>();

    public int SlotCountValue => _slotValues.Sum();

    public int GetSlotValuesCount() => _slotValues.Length;

    public void CacheSlotValues(int[] values) => _slotValues = values ?? Array.Empty<int>();
}
