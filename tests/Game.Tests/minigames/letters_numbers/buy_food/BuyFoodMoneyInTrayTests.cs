/*
 * Plays whole food-shopping sessions from the menu and measures where the money lies on the table.
 * In each level the pieces are checked once the price shows and again after paying, when some have
 * left. Each piece is measured in the table picture's own coordinates against the tray its
 * original parent names. Faults are gathered over the session and reported together at the end.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.BuyFood;

/// <summary>Food shopping from its tile: every coin and note lies wholly inside its tray of the money table, however it fell.</summary>
public sealed class BuyFoodMoneyInTrayTests
{
    // The table picture's trays, one per money point, in the picture's own units: (centre x, centre y, width, height).
    private static readonly (float X, float Y, float Width, float Height)[] Trays =
        [(-5.0f, -0.28f, 4.2f, 2.5f), (-0.5f, -0.28f, 4.2f, 2.5f), (4.8f, -0.28f, 5.6f, 2.5f)];

    /// <summary>
    /// Returns an empty string for a piece that lies inside its tray, and otherwise a description
    /// with the first point that sticks out.
    /// </summary>
    private static string Outside(BuyFoodMoney piece, Transform picture)
    {
        // The digits after "Point" in the parent's name are the index into Trays, so Point2 means
        // the third tray; the order of the array must follow the names.
        var tray = Trays[int.Parse(piece.OriginalParent!.Name["Point".Length..])];
        var box = (BoxCollider2D)piece.ItemDraggable!.Collider2D!;
        var half = box.Size / 2f;
        // A coin is round: its square collider's corners lie off the coin, its rim does not.
        bool coin = MathF.Abs(box.Size.X - box.Size.Y) < 0.01f;
        var centre = picture.InverseTransformPoint(piece.Transform.TransformPoint(new Vector3(box.Offset.X, box.Offset.Y, 0f)));
        // A tilt does not change a circle, so four rim points along the picture's axes are enough
        // for a coin. Its radius is used unconverted, which relies on piece and picture having the
        // same scale. A note has its four corners converted one by one, so its tilt counts.
        var points = coin
            ? new[] { centre + new Vector3(half.X, 0f, 0f), centre - new Vector3(half.X, 0f, 0f), centre + new Vector3(0f, half.X, 0f), centre - new Vector3(0f, half.X, 0f) }
            : new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) }.Select(c => picture.InverseTransformPoint(piece.Transform.TransformPoint(
                new Vector3(box.Offset.X + c.Item1 * half.X, box.Offset.Y + c.Item2 * half.Y, 0f)))).ToArray();
        // A point exactly on the edge is still inside. The first tray spans x from -7.1 to -2.9
        // and y from -1.53 to 0.97.
        var outside = points.Where(p => MathF.Abs(p.X - tray.X) > tray.Width / 2f || MathF.Abs(p.Y - tray.Y) > tray.Height / 2f).ToList();
        return outside.Count == 0 ? "" : $"the {piece.MoneyValue} at {piece.Transform.Position} tilted {piece.Transform.EulerAngles.Z:0}° pokes out of its tray at {outside[0]}";
    }

    /// <summary>
    /// Pieces that no longer hang under their original parent, such as those paid, are passed over.
    /// </summary>
    private static void AssertInsideTrays(BuyFoodController level, List<string> faults)
    {
        var picture = level.MoneyTable!.Transform.Find("Picture")!;
        foreach (var piece in level.MoneyTable.RemindMoneyItems.Where(static m => m.Transform.Parent == m.OriginalParent))
            if (Outside(piece, picture) is { Length: > 0 } fault) faults.Add(fault);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(17, 10)]
    [InlineData(29, 20)]
    [InlineData(41, 20)]
    public void Every_piece_on_the_money_table_lies_inside_its_tray_through_a_whole_session(int seed, int skillPoints)
    {
        using var scene = new FrameScene();
        // Seed and skill points are set before the launch, so that they are in place when the
        // session is set up.
        BravikWorld.Engine.Random.InitState(seed);
        DataManager.Instance.CachedGameData.GameProgression.GameSkillMap[nameof(MinigameType.GameBuyFood)] = skillPoints;
        scene.LaunchFromMenu(MinigameType.GameBuyFood);
        var finger = Finger.Touch(3, scene.Step);
        int levels = BravikWorld.Playables.MinigameController.Instance!.LevelsToPlay;
        var faults = new List<string>();
        int notes = 0;
        BuyFoodController? level = null;
        for (int i = 0; i < levels; i++)
        {
            var previous = level;
            // The old level can still be current for a while after it is paid, hence the wait for
            // a different controller.
            Assert.True(scene.StepUntil(() => (level = BuyFoodPlay.Current) != null && !ReferenceEquals(level, previous) && level.StepIndex >= 1));
            Assert.True(BuyFoodPlay.WaitForPrice(level!, c => scene.StepUntil(c)), "the price never showed");
            notes += level!.MoneyTable!.RemindMoneyItems.Count(static m => m.MoneyValue >= 5);
            AssertInsideTrays(level, faults);
            BuyFoodPlay.PayTheRest(finger, level, scene.Step, c => scene.StepUntil(c));
            AssertInsideTrays(level, faults);
        }
        // Guards against an empty success: without a piece of 5 or more, the corner check would
        // never have been put to use.
        Assert.True(notes > 0, "no note lay on the table in the whole session");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
