/*
 * Builds a bare level header on a canvas and checks when it starts and how it reacts to level
 * changes, without running the App's menus. Each test creates a TestEngine first, because the
 * header's objects need a live engine. The content plan is swapped through the static PlanSource,
 * and colour changes are observed through the shared MessageCenter, so both are put back at the
 * end.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>The lesson page's level header: only under a content plan with levels, each level in its colours.</summary>
[Collection("Engine")]
public sealed class LevelHeaderTests
{
    /// <summary>
    /// Returns the header wired to its band and title but not initialised, with the title text
    /// empty, so each test decides which call comes first.
    /// </summary>
    private static InteractVideoSubCategoryBackground Header()
    {
        var root = UiBuilder.CreateCanvas("Page", new Vector2(1920f, 1080f));
        var header = root.GameObject.AddComponent<InteractVideoSubCategoryBackground>();
        header.TitleBg = UiBuilder.CreatePanel(root.Transform, "Band", new Color(1f, 1f, 1f, 1f));
        header.Title = UiBuilder.CreateText(header.TitleBg.Transform, "", 40f);
        header.Level1Title = "Level 1";
        header.Level2Title = "Level 2";
        return header;
    }

    [Theory]
    [InlineData(GameStorePlan.Default, false)]
    [InlineData(GameStorePlan.NewVideoContent, true)]
    public void The_header_starts_only_under_a_plan_with_levels(GameStorePlan plan, bool starts)
    {
        using var engine = new TestEngine();
        // PlanSource is static and outlives the test, so the finally block restores it even when
        // an assertion fails.
        var saved = InteractVideoDatabase.PlanSource;
        InteractVideoDatabase.PlanSource = () => plan;
        try
        {
            var header = Header();
            header.Initialize();
            Assert.Equal(starts, header.IsInitialized);
            Assert.Equal(!starts, header.TitleBg!.GameObject.ActiveSelf);
        }
        finally
        {
            InteractVideoDatabase.PlanSource = saved;
        }
    }

    [Fact]
    public void Each_level_colours_the_menu_and_shows_its_title_and_an_unknown_level_changes_nothing()
    {
        using var engine = new TestEngine();
        var colours = new List<Color>();
        MessageCenter.Instance.AddEventListener<Color>(MessageID.Menu_ChangeBackgroundColor, colours.Add);
        var header = Header();
        // Levels count from 0, so 1 selects the second title. It goes first so that the later
        // change to level 0 is a visible one.
        header.ChangeLevelData(1);
        Assert.Equal("Level 2", header.Title!.Text);
        header.ChangeLevelData(0);
        Assert.Equal("Level 1", header.Title.Text);
        // Level 5 has no title here: the text stays at "Level 1" and no third colour is sent,
        // which the count of two confirms.
        header.ChangeLevelData(5);
        Assert.Equal("Level 1", header.Title.Text);
        Assert.Equal(2, colours.Count);
        Assert.NotEqual(colours[0], colours[1]);
        Assert.True(header.TitleBg!.GameObject.ActiveSelf);
        header.Dispose();
        Assert.False(header.TitleBg.GameObject.ActiveSelf);
        // This second colours.Add delegate equals the one registered above, as both have the same
        // target and method, so it identifies the listener to remove.
        MessageCenter.Instance.RemoveEventListener<Color>(MessageID.Menu_ChangeBackgroundColor, colours.Add);
    }
}
