/*
 * Splits a MatchType into its colour, shape and size bits, using one mask and one ordered list per
 * group. The masks serve tests and removal, while the lists serve enumeration, random draws and
 * the indexes by which configuration entries are looked up. A value may hold several bits of a
 * group, meaning allowed options, or a single one after GetRandom has drawn.
 */
namespace BravikWorld.RunnersSorting;

/// <summary>Reads and combines the colour, shape and size bits of a match type.</summary>
public static class MatchTypesHandler
{
    /// <summary>
    /// Each mask is the sum of its group's bits: 1+2+4+8 = 15, 16+32+64 = 112, 256+512 = 768. A new
    /// option must be added to both its mask and its list.
    /// </summary>
    public const MatchType AllColors = (MatchType)15;
    public const MatchType AllShapes = (MatchType)112;
    public const MatchType AllSizes = (MatchType)768;

    /// <summary>
    /// The order here decides what GetIndex returns, so reordering a list would select different
    /// configuration entries.
    /// </summary>
    public static readonly MatchType[] MatchColorTypes = [MatchType.CBlue, MatchType.CGreen, MatchType.CPurple, MatchType.CRed];
    public static readonly MatchType[] MatchShapeTypes = [MatchType.SOval, MatchType.SStar, MatchType.STriangle];
    public static readonly MatchType[] MatchSizeTypes = [MatchType.XSmall, MatchType.XBig];

    /// <summary>
    /// Unassigned gives an empty mask, so Has and Match are false for it and RemoveGroup changes
    /// nothing.
    /// </summary>
    private static MatchType Mask(MatchGroupType group) => group switch
    {
        MatchGroupType.Color => AllColors,
        MatchGroupType.Shape => AllShapes,
        MatchGroupType.Size => AllSizes,
        _ => MatchType.Unassigned,
    };

    private static MatchType[] List(MatchGroupType group) => group switch
    {
        MatchGroupType.Color => MatchColorTypes,
        MatchGroupType.Shape => MatchShapeTypes,
        MatchGroupType.Size => MatchSizeTypes,
        _ => Array.Empty<MatchType>(),
    };

    public static bool Has(MatchType type, MatchGroupType group) => (type & Mask(group)) != 0;

    public static List<MatchType> GetTypes(MatchType type, MatchGroupType group) => List(group).Where(t => (type & t) != 0).ToList();

    public static bool HasMultipleOf(MatchType type, MatchGroupType group) => GetTypes(type, group).Count > 1;

    /// <summary>One random option of each group, combined; 0 when a group has none.</summary>
    public static MatchType GetRandom(MatchType type)
    {
        var result = MatchType.Unassigned;
        foreach (var group in new[] { MatchGroupType.Color, MatchGroupType.Shape, MatchGroupType.Size })
        {
            var options = GetTypes(type, group);
            // One empty group voids the whole draw: CBlue with SOval but no size gives Unassigned,
            // not a partial choice.
            if (options.Count == 0) return MatchType.Unassigned;
            result |= options[Engine.Random.Range(0, options.Count)];
        }
        return result;
    }

    /// <summary>
    /// The first listed option present wins: CGreen with CRed gives 1 for Color. The result is -1
    /// when the group has no bit set, so check it before indexing an array.
    /// </summary>
    public static int GetIndex(MatchType type, MatchGroupType group)
    {
        var list = List(group);
        for (int i = 0; i < list.Length; i++)
            if ((type & list[i]) != 0) return i;
        return -1;
    }

    /// <summary>
    /// CBlue, SStar and XBig make 545; removing Shape clears 32 and leaves 513.
    /// </summary>
    public static MatchType RemoveGroup(MatchType type, MatchGroupType group) => type & ~Mask(group);

    /// <summary>
    /// A shared bit counts only inside the group: 545 (CBlue, SStar, XBig) and 273 (CBlue, SOval,
    /// XSmall) share bit 1, so they match by Color but not by Shape.
    /// </summary>
    public static bool Match(MatchType a, MatchType b, MatchGroupType group) => (a & b & Mask(group)) != 0;

    /// <summary>The names of the values present, in value order, each without its first letter: BlueOvalSmall.</summary>
    public static string GetDescription(MatchType type)
        => string.Concat(Enum.GetValues<MatchType>().Where(v => v != MatchType.Unassigned && (type & v) != 0).Select(static v => v.ToString()[1..]));
}
