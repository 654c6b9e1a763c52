using System.Text;

namespace BravikWorld.Minigames.Tangram;

/// <summary>Reads and compares tangram type values group by group, and decides which piece a slot accepts.</summary>
public static class TangramTypesHandler
{
    public const TangramTypes AllColors = (TangramTypes)255;
    public const TangramTypes AllShapes = (TangramTypes)61440;
    public const TangramTypes AllSizes = (TangramTypes)458752;
    public const TangramTypes AllAngles = (TangramTypes)267386880;

    public static readonly TangramTypes[] TangramColorTypes = FlagsOf(AllColors);
    public static readonly TangramTypes[] TangramShapeTypes = FlagsOf(AllShapes);
    public static readonly TangramTypes[] TangramSizeTypes = FlagsOf(AllSizes);
    public static readonly TangramTypes[] TangramAngleTypes = FlagsOf(AllAngles);

    // Every named member in ascending value order, for descriptions.
    private static readonly TangramTypes[] _members = Enum.GetValues<TangramTypes>().Where(static t => t != TangramTypes.Unassigned).OrderBy(static t => (int)t).ToArray();

    private static TangramTypes[] FlagsOf(TangramTypes mask)
    {
        var flags = new List<TangramTypes>();
        for (int bit = 0; bit < 32; bit++)
        {
            var flag = (TangramTypes)(1 << bit);
            if ((mask & flag) != 0) flags.Add(flag);
        }
        return flags.ToArray();
    }

    public static TangramTypes MaskOf(TangramMatchGroupType group) => group switch
    {
        TangramMatchGroupType.Color => AllColors,
        TangramMatchGroupType.Shape => AllShapes,
        TangramMatchGroupType.Size => AllSizes,
        TangramMatchGroupType.Angle => AllAngles,
        _ => TangramTypes.Unassigned,
    };

    public static TangramTypes[] FlagsOf(TangramMatchGroupType group) => group switch
    {
        TangramMatchGroupType.Color => TangramColorTypes,
        TangramMatchGroupType.Shape => TangramShapeTypes,
        TangramMatchGroupType.Size => TangramSizeTypes,
        TangramMatchGroupType.Angle => TangramAngleTypes,
        _ => Array.Empty<TangramTypes>(),
    };

    /// <summary>The index of the first flag of the group the value holds; 0 when it holds none.</summary>
    public static int GetIndex(TangramTypes value, TangramMatchGroupType group)
    {
        var flags = FlagsOf(group);
        for (int i = 0; i < flags.Length; i++)
            if ((value & flags[i]) != 0) return i;
        return 0;
    }

    public static TangramTypes GetType(TangramTypes value, TangramMatchGroupType group)
    {
        foreach (var flag in FlagsOf(group))
            if ((value & flag) != 0) return flag;
        return TangramTypes.Unassigned;
    }

    public static TangramTypes[] GetTypes(TangramTypes value, TangramMatchGroupType group)
        => FlagsOf(group).Where(flag => (value & flag) != 0).ToArray();

    public static bool HasMultipleOf(TangramTypes value, TangramMatchGroupType group) => GetTypes(value, group).Length > 1;

    public static bool Has(TangramTypes value, TangramMatchGroupType group) => (value & MaskOf(group)) != 0;

    public static bool MatchWithType(TangramTypes a, TangramTypes b, TangramMatchGroupType group) => (a & b & MaskOf(group)) != 0;

    public static bool MatchWithIgnoreType(TangramTypes a, TangramTypes b, TangramMatchGroupType group)
        => RemoveGroup(a, group) == RemoveGroup(b, group);

    public static TangramTypes RemoveGroup(TangramTypes value, TangramMatchGroupType group) => value & ~MaskOf(group);

    /// <summary>The names of the flags the value holds, without their first letter, joined: BlueTriangleSmall0.</summary>
    public static string GetDescription(TangramTypes value)
    {
        var text = new StringBuilder();
        foreach (var member in _members)
            if ((value & member) == member) text.Append(member.ToString().AsSpan(1));
        return text.ToString();
    }

    /// <summary>
    /// Whether a piece of type <paramref name="b"/> fits a slot of type <paramref name="a"/>: shape and size (and colour
    /// when asked) equal, and the angles equal up to the shape's symmetry: a square turns by 90 degrees, a
    /// parallelogram by 180, a triangle not at all.
    /// </summary>
    public static bool MatchShape2Slot(TangramTypes a, TangramTypes b, bool matchColor)
    {
        var ignored = matchColor ? AllAngles : AllAngles | AllColors;
        if ((a & ~ignored) != (b & ~ignored)) return false;
        int ia = GetIndex(a, TangramMatchGroupType.Angle);
        int ib = GetIndex(b, TangramMatchGroupType.Angle);
        int difference = ia - ib;
        return GetType(a, TangramMatchGroupType.Shape) switch
        {
            TangramTypes.STriangle => difference == 0,
            TangramTypes.SSquares => difference % 2 == 0,
            TangramTypes.SParallelogram or TangramTypes.SParallelogram2 => difference % 4 == 0,
            _ => false,
        };
    }
}
