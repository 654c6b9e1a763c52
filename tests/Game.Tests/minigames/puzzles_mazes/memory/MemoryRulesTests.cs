/*
 * Checks the memory game at three depths: the card deck alone, boards set up directly from shipped
 * generators, and a launched scene played by taps. Deck tests fill picture libraries by
 * reflection, call SetCellDatas and then draw card after card. Board tests set up a level on a
 * bare engine and step one frame before reading its cards. Scene tests launch the minigame and
 * wait for card states before tapping, because cards ignore touches during the opening show.
 */
using System.Reflection;
using BravikWorld.Engine;
using BravikWorld.Minigames.Memory;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Memory;

public sealed class MemoryRulesTests
{
    /// <summary>
    /// Builds a library of blank pictures named p0, p1 and so on, together with the limit on how
    /// many of them a deck may take.
    /// </summary>
    private static MemoryCellLibrary Library(int pictures, int limit)
    {
        var library = new MemoryCellLibrary();
        var type = typeof(MemoryCellLibrary);
        // The fields are private and found by name, so renaming _cellSVG or _limitCount still
        // compiles but makes GetField return null and these tests throw.
        type.GetField("_cellSVG", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(library, Enumerable.Range(0, pictures).Select(i => SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>", "p" + i)).ToArray<SvgPicture?>());
        type.GetField("_limitCount", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(library, limit);
        return library;
    }

    /// <summary>
    /// The first row traces the dealing: 2 necessary pictures plus 4 of the 6 library pictures give
    /// 6 faces, while 16 cells need 8 pairs. Six pairs use each face once and the remaining two go
    /// to faces 1 and 2 again, hence 4, 4, 2, 2, 2, 2. With 6 cells only three pairs are needed, so
    /// faces 4 to 6 are made but not dealt.
    /// </summary>
    [Theory]
    // necessary pictures, library pictures, limit, cells: faces made, cards per face id
    [InlineData(2, 6, 4, 16, 6, new[] { 4, 4, 2, 2, 2, 2 })]
    [InlineData(0, 6, 6, 6, 6, new[] { 2, 2, 2, 0, 0, 0 })]
    [InlineData(0, 6, 6, 12, 6, new[] { 2, 2, 2, 2, 2, 2 })]
    [InlineData(1, 3, 1, 8, 2, new[] { 4, 4 })]
    public void Faces_are_dealt_in_pairs_in_order_and_repeat_when_there_are_fewer_faces_than_pairs(int necessary, int pictures, int limit, int cells, int faces, int[] perFace)
    {
        using var engine = new TestEngine();
        var deck = new MemoryCellDataManager();
        // The necessary library comes with a limit of 0 and its pictures still all become faces,
        // so that limit does not hold them back.
        deck.SetCellDatas(Library(pictures, limit), Library(necessary, 0), cells);

        Assert.Equal(Enumerable.Range(1, faces), deck.Faces.Select(f => f.CellId));
        // Draws exactly as many cards as there are cells. The checks below count cards per face
        // and ignore the order in which they came.
        var dealt = Enumerable.Range(0, cells).Select(_ => deck.GetRandomCellData()).ToList();
        Assert.Equal(perFace, Enumerable.Range(1, faces).Select(id => dealt.Count(c => c.CellId == id)));
        Assert.Equal(cells / 2 * 2, dealt.Count(c => c.CellSVG != null));
    }

    /// <summary>
    /// Three faces are made but two cells need only one pair, so the first two draws empty the
    /// deck. The third card then has id 3, the last face made, although no card of that face was
    /// dealt.
    /// </summary>
    [Fact]
    public void An_empty_deck_answers_a_card_without_picture_carrying_the_last_face_id()
    {
        using var engine = new TestEngine();
        var deck = new MemoryCellDataManager();
        deck.SetCellDatas(Library(4, 3), Library(0, 0), 2);
        deck.GetRandomCellData();
        deck.GetRandomCellData();

        var extra = deck.GetRandomCellData();
        Assert.Equal(3, extra.CellId);
        Assert.Null(extra.CellSVG);
    }

    /// <summary>
    /// Lists the generators from the shipped folder, so a new MemoryConfig file is tested without
    /// touching this class. The extension is cut off because DataAssets.Load is given asset paths
    /// without one.
    /// </summary>
    public static IEnumerable<object[]> EveryGenerator()
        => Directory.GetFiles(Path.Combine(ShippedGameScene.ShippedAssets, "Minigames", "Memory", "Generators"), "MemoryConfig_*.json")
            .Select(f => new object[] { "Minigames/Memory/Generators/" + Path.GetFileNameWithoutExtension(f) });

    [Theory]
    [MemberData(nameof(EveryGenerator))]
    public void Every_generator_builds_its_board_of_pictured_pairs_from_the_level_template(string generatorPath)
    {
        using var engine = new TestEngine(ShippedGameScene.ShippedAssets);
        var generator = DataAssets.Load<MemoryLevelBuilder>(generatorPath)!;
        // Assert.Single also makes it a rule that a generator names exactly one level template.
        var level = Resources.Load<Template>(Assert.Single(generator.LevelTemplates))!.Instantiate();
        generator.ConfigureLevel(level.GetComponent<TemplateComponentsCache>()!, generator.GetRandomParameters(new PlayedMinigame("x")));
        engine.Step();

        var board = level.GetComponentInChildren<MemoryMapController>()!;
        var map = generator.Parameters._mapInfo;
        Assert.Equal(map.RowCount * map.LineCount, board.ActiveCells.Count);
        Assert.All(board.ActiveCells, c => Assert.NotNull(c.Picture));
        // Every id must occur an even number of times, so a map whose rows times lines is odd,
        // such as 3 by 3, cannot pass.
        Assert.All(board.ActiveCells.GroupBy(c => c.CellId), g => Assert.Equal(0, g.Count() % 2));
        Assert.All(board.ActiveCells, c => Assert.Equal(generator.Parameters._animationType, c.AnimationType));
        // Distinct instance ids prove that no card object is listed twice, which the count check
        // above would not notice.
        Assert.Equal(board.ActiveCells.Count, board.ActiveCells.Select(c => c.InstanceId).Distinct().Count());
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void The_board_shows_its_cards_first_then_a_first_card_hints_its_partner_and_a_wrong_pair_turns_back_without_cost()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameMemory);
        // The board is looked up on each poll because it does not exist until the level is built;
        // the Count check matters since All is true for an empty list.
        Assert.True(scene.StepUntil(() => Board() is { } b && b.ActiveCells.Count > 0 && b.ActiveCells.All(c => c.CellState == MemoryCellState.FilpUp), 5), scene.Tail);
        var board = Board()!;
        // A first session plays the small boards: two rows of three cards, three pairs to find.
        Assert.Equal(6, board.ActiveCells.Count);
        Assert.Equal(3, LevelGoalTracker.Instance!.Goal);
        // While the cards are shown nothing can be turned.
        var first = board.ActiveCells[0];
        Assert.True(scene.StepUntil(() => first.CellState == MemoryCellState.FilpUp && first.TapCollider is { Enabled: false }, 3));
        MemoryPlay.TapCard(scene, board.ActiveCells[1]);
        Assert.NotEqual(MemoryCellState.Correct, board.ActiveCells[1].CellState);
        // Waits for both the closed state and the enabled collider, since a tap needs a card that
        // can be touched again.
        Assert.True(scene.StepUntil(() => board.ActiveCells.All(c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled), 8), scene.Tail);

        MemoryPlay.TapCard(scene, first);
        // The hint must be the other card with the same id, so the tapped card itself is ruled out
        // by reference.
        Assert.True(scene.StepUntil(() => board.HintSystem.HintedCell is { } h && h.CellId == first.CellId && !ReferenceEquals(h, first), 2));
        // A second tap on a turning or open card is no turn.
        MemoryPlay.TapCard(scene, first);
        // A card with another id makes the pair wrong. That it opens as the second card shows that
        // the repeated tap on the first one was not taken as a turn.
        var other = board.ActiveCells.First(c => c.CellId != first.CellId);
        MemoryPlay.TapCard(scene, other);
        Assert.Equal(MemoryCellState.FilpUp, other.CellState);
        Assert.True(scene.StepUntil(() => first.CellState == MemoryCellState.Normal && other.CellState == MemoryCellState.Normal, 3));
        Assert.Equal(0, LevelGoalTracker.Instance.Score);
        Assert.Equal(0, MinigameController.Instance!.PlayerSkillPointsToAdd!.SkillChange);

        var partner = board.ActiveCells.First(c => c.CellId == first.CellId && !ReferenceEquals(c, first));
        MemoryPlay.TapCard(scene, first);
        // Leaves the first card half a second to finish turning before its partner is tapped.
        scene.StepSeconds(0.5);
        MemoryPlay.TapCard(scene, partner);
        Assert.True(scene.StepUntil(() => partner.CellState == MemoryCellState.Correct && first.CellState == MemoryCellState.Correct, 2));
        Assert.Equal(1, LevelGoalTracker.Instance.Score);
        Assert.DoesNotContain(first, board.HintSystem.Cells);
    }

    /// <summary>
    /// CurrentBackgroundType belongs to the class, not to a board. Once a board is built it already
    /// holds the kind for the following one, so on the first board the two values read Pond and
    /// Land, and on the second they have changed places.
    /// </summary>
    [Fact]
    public void Consecutive_boards_alternate_their_ground_kind_and_a_new_start_goes_back_to_the_first()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameMemory);
        Assert.True(scene.StepUntil(() => Board() is { } b && b.ActiveCells.Count > 0, 5));
        var first = Board()!;
        Assert.Equal(BackgroundType.Pond, first.FirstBackgroundType);
        Assert.Equal(BackgroundType.Land, MemoryMapController.CurrentBackgroundType);
        Assert.True(scene.StepUntil(() => first.ActiveCells.All(c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled), 10));
        MemoryPlay.FindAllPairs(scene, first);
        // The finished board can still be the current one for a while, so the wait asks for a
        // different object that already has cards.
        Assert.True(scene.StepUntil(() => Board() is { } b && !ReferenceEquals(b, first) && b.ActiveCells.Count > 0, 10), scene.Tail);
        Assert.Equal(BackgroundType.Land, Board()!.FirstBackgroundType);
        Assert.Equal(BackgroundType.Pond, MemoryMapController.CurrentBackgroundType);
    }

    /// <summary>
    /// Sets up the same board twice to show that cards are reused and that nothing from the first
    /// deal adds up. The banana's picture must stay at 0.82 × 0.95 = 0.779; applying the factor to
    /// an already scaled picture would give about 0.740. The apple shows the plain 0.82.
    /// </summary>
    [Fact]
    public void A_card_dealt_again_hides_its_mark_and_takes_its_picture_factor_from_the_first_scale_only()
    {
        using var engine = new TestEngine(ShippedGameScene.ShippedAssets);
        var generator = DataAssets.Load<MemoryLevelBuilder>("Minigames/Memory/Generators/MemoryConfig_StonesBig")!;
        var fruits = DataAssets.Load<MemoryCellLibrary>("Minigames/Memory/Libraries/MemoryCellLibrary_Fruits")!;
        var level = Resources.Load<Template>(generator.LevelTemplates[0])!.Instantiate();
        var board = level.GetComponentInChildren<MemoryMapController>()!;
        board.Setup(generator.Parameters, fruits, null, 0f);
        engine.Step();
        var cells = board.ActiveCells.ToList();
        // Marks one card as found so that the second Setup has a visible mark to hide.
        cells[0].SetCellFipState(MemoryCellState.Correct);
        Assert.True(cells[0].Transform.Find("Mark")!.GameObject.ActiveSelf);

        board.Setup(generator.Parameters, fruits, null, 0f);
        engine.Step();
        // Sorting both lists by hash code compares which cards are in use, whatever order the
        // second deal put them in.
        Assert.Equal(cells.OrderBy(c => c.GetHashCode()), board.ActiveCells.OrderBy(c => c.GetHashCode()));
        Assert.All(board.ActiveCells, c => Assert.False(c.Transform.Find("Mark")!.GameObject.ActiveSelf));
        var banana = board.ActiveCells.First(c => c.Picture!.Name.EndsWith("Banana", StringComparison.Ordinal));
        var apple = board.ActiveCells.First(c => c.Picture!.Name.EndsWith("Apple", StringComparison.Ordinal));
        Assert.Equal(0.82f * 0.95f, banana.Transform.Find("Picture")!.LocalScale.X, 3);
        Assert.Equal(0.82f, apple.Transform.Find("Picture")!.LocalScale.X, 3);
    }

    /// <summary>
    /// Gives null while there is no controller, level or board, and follows the controller to the
    /// next level, so callers keep their own reference when they need the earlier board.
    /// </summary>
    private static MemoryMapController? Board() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<MemoryMapController>();
}
