namespace BravikWorld.Engine;

/// <summary>The bound targets of one clip's curves on one animated object, one per curve by index.</summary>
internal sealed class ClipTargets
{
    private CurveTarget[] _floats = Array.Empty<CurveTarget>();
    private CurveTarget[] _objects = Array.Empty<CurveTarget>();

    public CurveTarget Float(int index) => Slot(ref _floats, index);

    public CurveTarget Object(int index) => Slot(ref _objects, index);

    private static CurveTarget Slot(ref CurveTarget[] slots, int index)
    {
        if (index >= slots.Length)
        {
            int old = slots.Length;
            Array.Resize(ref slots, Math.Max(index + 1, old * 2));
            for (int i = old; i < slots.Length; i++) slots[i] = new CurveTarget();
        }
        return slots[index];
    }
}
