/*
 * Checks pieces of the overseas menu without loading its scene. Each test builds a bare object
 * through UiBuilder, fills in the fields it needs, drives it with Initialize, a pointer call, a
 * message or a frame step, and reads the outcome from the object, the message centre or the log.
 * xUnit creates a new instance of the class for every case, so each one starts with its own engine
 * and input gate. Static data outlives that instance, which is why Dispose has to clear it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu;

/// <summary>The overseas menu's pieces on their own: tabs, the house tab, category tags, the feature tiles and the region choice.</summary>
[Collection("Engine")]
public sealed class OverseaMenuPartsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the engine exists before the next
    /// field creates a game object in it.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly ZunInputManager _gate = new GameObject("ZunInputManager").AddComponent<ZunInputManager>();

    public void Dispose()
    {
        // The tag manager, the World data and the waiting rewards are static, so a case that left
        // them filled would change the next one. They are cleared while the engine is still there,
        // which is why it goes last.
        GameCategoryTagManager.DestroyInstance();
        World.ResetForTests();
        DataManager.Instance.CachedGameData.RemainRewardData.RestData();
        _engine.Dispose();
    }

    private static T Tab<T>(OverseaGameMenuCategoryType category) where T : OverseaMenuBarTile, new()
    {
        // The tile gets only a Visual child, and null for the other two Initialize arguments, so a
        // test through this helper covers the tile alone, without a bar or page around it.
        var tab = UiBuilder.CreateObject(category + " Tab", null).AddComponent<T>();
        tab.Visual = UiBuilder.CreateObject("Visual", tab.Transform).AddComponent<SvgImage>();
        tab.Initialize(category, null, null);
        tab.SetTileData();
        return tab;
    }

    [Fact]
    public void A_tab_pressed_while_input_is_blocked_stays_small_and_sends_nothing_until_the_app_pauses()
    {
        var switches = new List<int>();
        void OnSwitch(MinigameEntry e) => switches.Add(e.MenuCategory);
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        var tab = Tab<OverseaMenuBarTile>(OverseaGameMenuCategoryType.Math);
        // The block has to outlast the 30 frames stepped below, because the scale and the empty
        // message list are read while it still holds.
        _gate.DisableInput("test", 10f);
        tab.OnPointerDown(new PointerEventData(null));
        tab.OnPointerUp(new PointerEventData(null));
        _engine.Step(30);
        Assert.Empty(switches);
        // Compared to two decimals. The tab still has its small size after both press and release,
        // so the blocked press did not enlarge it.
        Assert.Equal(0.8f, tab.Transform.LocalScale.X, 2);
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("KezInput.Instance.IsEnableInput"));
        _gate.EnableInput("test");

        // Pointer down alone is enough here: the switch is expected without a release or a further
        // frame.
        tab.OnPointerDown(new PointerEventData(null));
        // Removed before the assertion, so that a wrong result there cannot leave this listener
        // behind in the shared message centre.
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        Assert.Equal([(int)OverseaGameMenuCategoryType.Math], switches);
    }

    [Theory]
    [InlineData(2, 1, "3")]
    [InlineData(0, 0, "")]
    public void The_house_tab_counts_a_new_reward_with_those_already_waiting(int waiting, int fresh, string shown)
    {
        var rewards = DataManager.Instance.CachedGameData.RemainRewardData;
        // With two waiting, the ids 300 and 301 are added; the message then brings 1 more and the
        // text reads 3. With none waiting and 0 fresh the text stays empty instead of showing 0.
        for (int i = 0; i < waiting; i++) rewards.RemainRewardList.Add(300 + i);
        var house = UiBuilder.CreateObject("House Tab", null).AddComponent<OverseaMenuBarHouseTile>();
        var badge = UiBuilder.CreateObject("Badge", house.Transform);
        house.RewardIconObjects = [badge];
        house.RemainRewardCountText = UiBuilder.CreateText(house.Transform, "", 30f);
        house.Initialize(OverseaGameMenuCategoryType.House, null, null);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_Reward_Items, fresh);
        Assert.Equal(shown, house.RemainRewardCountText.Text);
        // The badge is expected to be active in the case with rewards waiting and inactive in the
        // one with none.
        Assert.Equal(waiting > 0, badge.ActiveSelf);
        house.Dispose();
    }

    [Fact]
    public void A_type_named_twice_by_a_tag_carries_it_twice_and_an_untagged_type_logs_and_gets_none()
    {
        var letters = GameCategoryTag.Create("CategoryTag_Letters", null, Color.White, MinigameType.GameEatLetter, MinigameType.GameEatLetter);
        var logic = GameCategoryTag.Create("CategoryTag_Logic", null, Color.White, MinigameType.GameMemory, MinigameType.GameEatLetter);
        var manager = GameCategoryTagManager.Create(letters, logic);
        // The result follows the order the tags were given to Create, with one entry for each time
        // a tag names the type: letters names it twice and logic once, which gives three entries.
        Assert.Equal([letters, letters, logic], manager.GetGameCategoryTagDataByGameType(MinigameType.GameEatLetter));
        // An unknown type yields an empty list, not null, so a caller can loop over it; the log
        // entry is the only sign of the miss.
        Assert.Empty(manager.GetGameCategoryTagDataByGameType(MinigameType.GameBalance));
        Assert.Contains(_engine.Log.Entries, static e => e.Text.Contains("dont find the minigame, type is GameBalance"));

        // The shipped asset loads once and is read again after it is dropped.
        var shipped = GameCategoryTagManager.Instance!;
        Assert.Same(shipped, GameCategoryTagManager.Instance);
        Assert.NotEmpty(shipped.GetGameCategoryTagDataByGameType(MinigameType.GameTangram));
        GameCategoryTagManager.DestroyInstance();
        Assert.NotSame(shipped, GameCategoryTagManager.Instance);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(1f, 1f, 1f, 1f, true)]
    public void A_tag_item_takes_the_colour_it_is_given_unless_that_colour_has_no_length(float r, float g, float b, float a, bool taken)
    {
        var item = UiBuilder.CreateObject("Tag", null).AddComponent<GameCategoryItem>();
        item.Icon = UiBuilder.CreateObject("Icon", item.Transform).AddComponent<SvgImage>();
        item.Title = UiBuilder.CreateText(item.Transform, "", 20f);
        // Differs from every colour in the cases, so a kept template colour cannot be mistaken for
        // one that was taken.
        var template = new Color(0.2f, 0.3f, 0.4f, 1f);
        item.Title.Color = template;
        item.Initialize(null, "CategoryTag_Logic", new Color(r, g, b, a));
        // Alpha counts towards the length: (0, 0, 0, 1) has length 1, so opaque black is taken,
        // while (0, 0, 0, 0) has length 0 and leaves the template colour.
        Assert.Equal(taken ? new Color(r, g, b, a) : template, item.Title.Color);
    }

    [Theory]
    [InlineData(MinigameType.InteractVideo, "Written in the template", "Written in the template")]
    [InlineData(MinigameType.Unassigned, "Written in the template", "Written in the template")]
    [InlineData(MinigameType.GameTangram, "Written in the template", "GameTangram")]
    public void A_feature_popup_tile_titles_itself_by_its_type_except_for_lessons_and_none(MinigameType type, string written, string expected)
    {
        var tile = UiBuilder.CreateObject("Tile", null).AddComponent<UpdateFeaturePopupTile>();
        tile.Text = UiBuilder.CreateText(tile.Transform, written, 20f);
        // The type is set after the component is added, so the title is read only after a frame
        // has run.
        tile.Minigame = type;
        _engine.Step();
        // Without a language file a key reads as itself.
        Assert.Equal(expected, tile.Text.Text);
        Assert.Empty(tile.GetComponentsInChildren<GameCategoryItem>());
    }

    [Fact]
    public void A_feature_tile_for_episodes_launches_the_last_featured_one_and_without_episodes_has_no_name()
    {
        World.CategoriseVideoArgs["a"] = new TvEpisodes { Episodes = [new VideoInfo { Title = "One", Featured = true, VideoUrl = "u1" }, new VideoInfo { Title = "Two" }] };
        // Both groups hold a featured episode, One in the first and Three in the second. Expecting
        // Three and u3 shows that a later group wins over an earlier one.
        World.CategoriseVideoArgs["b"] = new TvEpisodes { Episodes = [new VideoInfo { Title = "Three", Featured = true, VideoUrl = "u3" }, new VideoInfo { Title = "Four" }] };
        var tile = UiBuilder.CreateObject("Feature", null).AddComponent<OverseaFeatureMenuTile>();
        tile.EntryMinigameType = MinigameType.MoboTimeTv;
        tile.OpenCategoryType = OverseaGameMenuCategoryType.Featured;
        tile.Initialize();
        Assert.Equal("Three", tile.MinigameName);
        Assert.Contains("u3", tile.MinigameEntry.SessionArgs);
        // The entry carries the category from OpenCategoryType, not one derived from the episode.
        Assert.Equal((int)OverseaGameMenuCategoryType.Featured, tile.MinigameEntry.MenuCategory);

        World.CategoriseVideoArgs.Clear();
        var empty = UiBuilder.CreateObject("Empty", null).AddComponent<OverseaFeatureMenuTile>();
        empty.EntryMinigameType = MinigameType.MoboTimeTv;
        empty.Initialize();
        // With no episodes at all, both the name and the session arguments are empty strings, not
        // null.
        Assert.Equal("", empty.MinigameName);
        Assert.Equal("", empty.MinigameEntry.SessionArgs);
    }
}
