/*
 * Pins down how fish and nets are matched, first on bare values and then on the built levels. A
 * MatchType adds up flags from three groups: colours 1 to 8, shapes 16 to 64, sizes 256 and 512.
 * MatchTypesHandler describes, indexes, compares and draws such values, and a net's FitIn decides
 * whether a fish belongs to it. The level tests load a template, initialise its components cache
 * and only then read its nets and fish.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Testing;
using MatchType = BravikWorld.RunnersSorting.MatchType;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class MatchRuleTests
{
    /// <summary>
    /// The words follow the flags from low to high: 1 + 16 + 256 is blue, oval and small. Two
    /// values of one group are both written, as 2 + 4 + 64 shows, and no flags give an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1 + 16 + 256, "BlueOvalSmall")]
    [InlineData(8 + 32 + 512, "RedStarBig")]
    [InlineData(2 + 4 + 64, "GreenPurpleTriangle")]
    public void A_type_is_described_by_its_values_without_their_first_letter(int type, string description)
        => Assert.Equal(description, MatchTypesHandler.GetDescription((MatchType)type));

    /// <summary>
    /// Places count from 0 inside the group: in 4 + 8 the lower flag, 4, is the third colour and
    /// gives 2, while 512 is the second size and gives 1. A group with no value in the type gives
    /// -1, and so does Unassigned.
    /// </summary>
    [Theory]
    [InlineData(1 + 16 + 256, MatchGroupType.Color, 0)]
    [InlineData(4 + 8, MatchGroupType.Color, 2)]
    [InlineData(64 + 512, MatchGroupType.Shape, 2)]
    [InlineData(512, MatchGroupType.Size, 1)]
    [InlineData(16, MatchGroupType.Color, -1)]
    [InlineData(15, MatchGroupType.Unassigned, -1)]
    public void The_index_of_a_group_is_its_first_present_options_place(int type, MatchGroupType group, int index)
        => Assert.Equal(index, MatchTypesHandler.GetIndex((MatchType)type, group));

    /// <summary>
    /// Only the group asked for counts: 8 + 16 and 1 + 16 differ by colour yet match by shape,
    /// since both hold 16. Unassigned gives no match even for two equal types.
    /// </summary>
    [Theory]
    [InlineData(8 + 16, 8 + 32, MatchGroupType.Color, true)]
    [InlineData(8 + 16, 1 + 16, MatchGroupType.Color, false)]
    [InlineData(8 + 16, 1 + 16, MatchGroupType.Shape, true)]
    [InlineData(256, 512, MatchGroupType.Size, false)]
    [InlineData(15, 15, MatchGroupType.Unassigned, false)]
    public void Two_types_match_when_they_share_a_value_of_the_group(int a, int b, MatchGroupType group, bool match)
        => Assert.Equal(match, MatchTypesHandler.Match((MatchType)a, (MatchType)b, group));

    /// <summary>
    /// The options go from all values, through one of each group, where the pick is forced, to a
    /// mix with two colours and a single shape and size.
    /// </summary>
    [Theory]
    [InlineData(15 + 112 + 768)]
    [InlineData(8 + 32 + 256)]
    [InlineData(1 + 2 + 16 + 512)]
    public void A_random_pick_has_one_value_of_each_group_from_the_options(int options)
    {
        using var engine = new TestEngine();
        for (int i = 0; i < 20; i++)
        {
            var chosen = MatchTypesHandler.GetRandom((MatchType)options);
            // Masking with the options changes nothing only if the pick holds no flag from outside
            // them.
            Assert.Equal(chosen, chosen & (MatchType)options);
            foreach (var group in new[] { MatchGroupType.Color, MatchGroupType.Shape, MatchGroupType.Size })
                Assert.Single(MatchTypesHandler.GetTypes(chosen, group));
        }
    }

    /// <summary>
    /// 15 + 112 has no size, 112 + 768 no colour and 0 nothing at all. The result must then be
    /// Unassigned as a whole, not a pick with one group left out.
    /// </summary>
    [Theory]
    [InlineData(15 + 112)]
    [InlineData(112 + 768)]
    [InlineData(0)]
    public void A_pick_from_options_missing_a_group_is_unassigned(int options)
        => Assert.Equal(MatchType.Unassigned, MatchTypesHandler.GetRandom((MatchType)options));

    /// <summary>
    /// Reads the level files copied beside the test binaries, so a new file becomes a new case by
    /// itself. Sorting keeps the order of the cases independent of the file system.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Minigames", "PickCorrect", "Levels"), "*.json").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_template_builds_nets_that_take_their_own_fish_and_refuse_the_others(string level)
    {
        using var engine = new TestEngine();
        var built = Resources.Load<Template>("Minigames/PickCorrect/Levels/" + level)!.Instantiate();
        built.GetComponent<TemplateComponentsCache>()!.Initialize();
        var area = built.GetComponentInChildren<DraggableToMatchGroup>()!;
        var nets = built.GetComponentsInChildren<SlotToMatchLoader>();
        Assert.True(nets.Length >= 2);
        Assert.All(nets, static n => Assert.StartsWith("Net", n.Name));
        // Each net must hold exactly one colour, one shape and one size. Unassigned is left out of
        // the count because it is a member of the enum but not a real group.
        Assert.All(nets, static n => Assert.Equal(3, Enum.GetValues<MatchGroupType>().Count(g => g != MatchGroupType.Unassigned && MatchTypesHandler.GetTypes(n.MatchOptions, g).Count == 1)));
        foreach (var fish in area.Fish)
        {
            Assert.StartsWith("Fish", fish.Name);
            var draggable = fish.GetComponent<BcDraggable>()!;
            Assert.True(fish.SlotToMatch!.FitIn(draggable), $"{fish.Name} does not fit {fish.SlotToMatch.Name}");
            // Nets of one level differ in their match group's value, so a fish fits its own net only.
            Assert.All(nets.Where(n => !ReferenceEquals(n, fish.SlotToMatch)), n => Assert.False(n.FitIn(draggable), $"{fish.Name} fits {n.Name} too"));
        }
        // Scattered apart inside the area, every fish with a body.
        Assert.All(area.Fish, static f => Assert.NotNull(f.Transform.Find(f.SlotToMatch!.MatchBy.ToString())));
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void A_fish_switched_off_and_on_again_draws_its_look_anew_and_keeps_its_nets_value()
    {
        using var engine = new TestEngine();
        var built = Resources.Load<Template>("Minigames/PickCorrect/Levels/PickCorrect_TwoColours")!.Instantiate();
        built.GetComponent<TemplateComponentsCache>()!.Initialize();
        var fish = built.GetComponentInChildren<DraggableToMatchGroup>()!.Fish[0];
        var looks = new HashSet<MatchType>();
        // The look is drawn at random each time the fish is switched on, so two equal looks in a
        // row prove nothing. Twelve passes are collected and two different looks among them are
        // enough.
        for (int i = 0; i < 12; i++)
        {
            fish.GameObject.SetActive(false);
            fish.GameObject.SetActive(true);
            engine.Step(1);
            looks.Add(fish.MatchOptions);
            Assert.True(MatchTypesHandler.Match(fish.MatchOptions, fish.SlotToMatch!.MatchOptions, MatchGroupType.Color));
            // A second ColorUpdater under the fish would mean that an earlier look stayed beside
            // the new one.
            Assert.Single(fish.GetComponentsInChildren<ColorUpdater>());
        }
        Assert.True(looks.Count > 1, "the fish always looked the same");
    }
}
