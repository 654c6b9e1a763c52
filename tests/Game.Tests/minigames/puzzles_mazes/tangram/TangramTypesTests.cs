/*
 * Pins down the rules for the flags that describe a tangram piece or slot: a value combines
 * colour, shape, size and angle bits, and TangramTypesHandler reads, compares and describes them
 * group by group. One table of slot and piece pairs covers the matching rule, a second covers the
 * text form, and a single test goes through the group readers. Nothing here needs an engine, as
 * the handler's methods are static and work on plain values.
 */
using BravikWorld.Minigames.Tangram;
using static BravikWorld.Minigames.Tangram.TangramTypes;

namespace BravikWorld.Tests.Minigames.Tangram;

public sealed class TangramTypesTests
{
    /// <summary>
    /// Colour and size shared by the rows that test shape and angle, so that these alone decide the
    /// result.
    /// </summary>
    private const TangramTypes RedSmall = CRed | XSmall;

    /// <summary>
    /// The columns are the slot, the piece, whether colour must match, and whether the piece fits.
    /// Thus a square slot at 0 takes a square at 90 or 270, which looks the same, but not one at
    /// 45.
    /// </summary>
    public static TheoryData<TangramTypes, TangramTypes, bool, bool> Acceptance => new()
    {
        // Squares turn by 90 degrees, parallelograms by 180, triangles not at all.
        { SSquares | RedSmall | A0, SSquares | RedSmall | A90, true, true },
        { SSquares | RedSmall | A0, SSquares | RedSmall | A270, true, true },
        { SSquares | RedSmall | A0, SSquares | RedSmall | A45, true, false },
        { SSquares | RedSmall | A45, SSquares | RedSmall | A135, true, true },
        { SParallelogram | RedSmall | A0, SParallelogram | RedSmall | A180, true, true },
        { SParallelogram | RedSmall | A0, SParallelogram | RedSmall | A90, true, false },
        { SParallelogram2 | RedSmall | A45, SParallelogram2 | RedSmall | A225, true, true },
        { SParallelogram | RedSmall | A0, SParallelogram2 | RedSmall | A0, true, false },
        { STriangle | RedSmall | A90, STriangle | RedSmall | A90, true, true },
        { STriangle | RedSmall | A0, STriangle | RedSmall | A180, true, false },
        { STriangle | RedSmall | A0, STriangle | RedSmall | A90, true, false },
        // Colours count only when asked; size always counts.
        { STriangle | CRed | XBig | A0, STriangle | CBlue | XBig | A0, false, true },
        { STriangle | CRed | XBig | A0, STriangle | CBlue | XBig | A0, true, false },
        { STriangle | CRed | XBig | A0, STriangle | CRed | XMiddle | A0, false, false },
        // No angle flag counts as angle index 0; no shape flag never fits.
        { STriangle | RedSmall, STriangle | RedSmall | A0, true, true },
        { RedSmall | A0, RedSmall | A0, true, false },
    };

    [Theory]
    [MemberData(nameof(Acceptance))]
    public void A_slot_accepts_a_piece_of_its_shape_and_size_turned_by_the_shape_s_symmetry(TangramTypes slot, TangramTypes piece, bool matchColor, bool fits)
        => Assert.Equal(fits, TangramTypesHandler.MatchShape2Slot(slot, piece, matchColor));

    /// <summary>
    /// The text follows the order colour, shape, size, angle. Flags are bits, so the order in which
    /// a value is combined cannot change it: blue, triangle, small and 0 give "BlueTriangleSmall0".
    /// </summary>
    [Theory]
    [InlineData(CBlue | STriangle | XSmall | A0, "BlueTriangleSmall0")]
    [InlineData(CPink | SParallelogram2 | XBig | A315, "PinkParallelogram2Big315")]
    [InlineData(CLightGreen | SSquares | XMiddle | A135, "LightGreenSquaresMiddle135")]
    [InlineData(Unassigned, "")]
    public void A_description_names_every_flag_without_its_first_letter(TangramTypes value, string text)
        => Assert.Equal(text, TangramTypesHandler.GetDescription(value));

    [Fact]
    public void The_group_readers_take_flags_in_flag_order_and_ignore_other_groups()
    {
        // Two colours make the colour group ambiguous on purpose, and bit 9 belongs to no group,
        // so the readers must pass over it.
        var value = CGreen | CPink | STriangle | XBig | A225 | (TangramTypes)(1 << 9);
        // Green stands before pink in the colour group, so its index 1 wins over the second
        // colour.
        Assert.Equal(1, TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Color));
        // Angles go in steps of 45 degrees, so 225 has index 5.
        Assert.Equal(5, TangramTypesHandler.GetIndex(value, TangramMatchGroupType.Angle));
        // An absent group also reads as index 0, so an index alone can't tell a missing flag from
        // the group's first one. GetType can: it returns Unassigned.
        Assert.Equal(0, TangramTypesHandler.GetIndex(XBig, TangramMatchGroupType.Color));
        Assert.Equal(0, TangramTypesHandler.GetIndex(value, TangramMatchGroupType.UnAssigned));
        Assert.Equal(CGreen, TangramTypesHandler.GetType(value, TangramMatchGroupType.Color));
        Assert.Equal(Unassigned, TangramTypesHandler.GetType(XBig, TangramMatchGroupType.Shape));
        Assert.Equal(new[] { CGreen, CPink }, TangramTypesHandler.GetTypes(value, TangramMatchGroupType.Color));
        Assert.Empty(TangramTypesHandler.GetTypes(value, TangramMatchGroupType.UnAssigned));
        Assert.True(TangramTypesHandler.HasMultipleOf(value, TangramMatchGroupType.Color));
        Assert.False(TangramTypesHandler.HasMultipleOf(value, TangramMatchGroupType.Size));
        Assert.True(TangramTypesHandler.Has(value, TangramMatchGroupType.Size));
        Assert.False(TangramTypesHandler.Has(value, TangramMatchGroupType.UnAssigned));
        // One shared flag of the group is enough: pink is on both sides although the value is
        // green as well. Big against small shares no size, so the next check fails.
        Assert.True(TangramTypesHandler.MatchWithType(value, CPink | XSmall, TangramMatchGroupType.Color));
        Assert.False(TangramTypesHandler.MatchWithType(value, CPink | XSmall, TangramMatchGroupType.Size));
        // With colour left out both values are the same triangle. Leaving out the unassigned group
        // removes nothing, so red against blue still differs.
        Assert.True(TangramTypesHandler.MatchWithIgnoreType(CRed | STriangle, CBlue | STriangle, TangramMatchGroupType.Color));
        Assert.False(TangramTypesHandler.MatchWithIgnoreType(CRed | STriangle, CBlue | STriangle, TangramMatchGroupType.UnAssigned));
        // Bits outside every group stay.
        Assert.Equal(STriangle | XBig | A225 | (TangramTypes)(1 << 9), TangramTypesHandler.RemoveGroup(value, TangramMatchGroupType.Color));
        Assert.Equal(value, TangramTypesHandler.RemoveGroup(value, TangramMatchGroupType.UnAssigned));
        // The tables' lengths are fixed here, so a flag added to or dropped from a group shows up.
        // Eight angles of 45 degrees make a full turn.
        Assert.Equal(new[] { 8, 4, 3, 8 }, new[] { TangramTypesHandler.TangramColorTypes.Length, TangramTypesHandler.TangramShapeTypes.Length, TangramTypesHandler.TangramSizeTypes.Length, TangramTypesHandler.TangramAngleTypes.Length });
    }
}
