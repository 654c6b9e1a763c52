/*
 * Tests the main menu's entry tiles: what a tap sends, how an offline video entry behaves, and how
 * the house tile counts rewards. Make builds a tile on a canvas, fills its fields, then calls
 * Initialize and Show in that order; Tap plays a press and a release. The listeners hooked up in
 * the constructor turn the messages into strings in _messages, so both content and order can be
 * compared. Dispose undoes the listeners and the reachability override, which are shared beyond
 * one test.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class MainMenuTileTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _messages = new();
    /// <summary>
    /// Read when the fixture is constructed, before a test can replace the source, so Dispose puts
    /// back the value that was in force.
    /// </summary>
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public MainMenuTileTests()
    {
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        MessageCenter.Instance.AddEventListener(MessageID.Common_GoToMoboTime, OnMoboTime);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GoToMoboTime, OnMoboTime);
        Application.ReachabilitySource = _reachability;
        _engine.Dispose();
    }

    private void OnSwitch(MinigameEntry entry) => _messages.Add("switch " + entry.MenuCategory);

    private void OnMoboTime() => _messages.Add("mobo time");

    private static T Make<T>(GameMenuCategoryType category, string title = "", bool withTips = false) where T : MainMenuTile, new()
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var go = UiBuilder.CreateObject("Entry", canvas.Transform);
        var tile = go.AddComponent<T>();
        tile.OpenCategoryType = category;
        // The message a tap sends once the tile is unlocked; a test may change it after Make, as
        // the house test does.
        tile.UnlockClickId = MessageID.Common_Switch_Menu;
        var text = UiBuilder.CreateText(go.Transform, title, 40f);
        var equalizer = text.GameObject.AddComponent<TextSizeEqualizer_Text>();
        tile.TextEqualizer = equalizer;
        if (withTips) tile.ErrorTips = UiBuilder.CreateObject("Tips", go.Transform).AddComponent<SvgImage>();
        tile.Initialize();
        tile.Show();
        return tile;
    }

    private static void Tap(MenuBaseTile tile)
    {
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
    }

    [Fact]
    public void An_entry_tile_is_unlocked_and_switches_to_its_category_then_an_episode_entry_also_opens_mobo_time()
    {
        var tile = Make<MainMenuTile>(GameMenuCategoryType.EmotionalLearning, "Feelings-nand-nFriends");
        // The two characters \"-n\" in a title stand for a line break, so the title becomes three
        // lines.
        Assert.Equal("Feelings\nand\nFriends", tile.TextEqualizer!.TextComponent!.Text);
        Tap(tile);
        Assert.Equal(new[] { "switch 4" }, _messages);

        _messages.Clear();
        var video = Make<MainMenuTile>(GameMenuCategoryType.ChineseVideos);
        video.IsMoboTimeVideo = true;
        Tap(video);
        // The category switch must come before the mobo time message; the flag adds a second
        // message and does not replace the first.
        Assert.Equal(new[] { "switch 7", "mobo time" }, _messages);
    }

    [Fact]
    public void Offline_the_video_catalogue_entry_shows_its_hint_and_a_popup_and_sends_nothing_until_online()
    {
        // Set before Make, because the hint is expected as soon as the tile is shown, before any
        // tap.
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        var tile = Make<MainMenuTile>(GameMenuCategoryType.OverSeaVideos, withTips: true);
        Assert.True(tile.ErrorTips!.GameObject.ActiveSelf);
        Tap(tile);
        Assert.Empty(_messages);
        Assert.NotNull(KezGenericPopupManager.CurrentConfiguration);

        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        // The same tile is tapped again, so reachability has to be read anew at the tap; the hint
        // goes away and the switch is sent.
        Tap(tile);
        Assert.False(tile.ErrorTips.GameObject.ActiveSelf);
        Assert.Equal(new[] { "switch 10" }, _messages);
    }

    [Fact]
    public void The_switch_complete_message_raises_the_event_only_for_the_tiles_category()
    {
        var tile = Make<MainMenuTile>(GameMenuCategoryType.LifeSkills);
        int raised = 0;
        tile.OnSwitchMenuCompleteEvent.AddListener(() => raised++);
        // The first message carries another category and must be ignored; the second matches, so
        // the count ends at 1 and not 2.
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Complete, (int)GameMenuCategoryType.Main);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Complete, (int)GameMenuCategoryType.LifeSkills);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// The text is the sum of rewards already waiting and those in the message, 2 + 3 = 5, and a
    /// sum of zero gives an empty text instead of \"0\". The badge is expected on just when earlier
    /// rewards wait.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(1, 0, "1")]
    [InlineData(2, 3, "5")]
    public void The_house_badge_counts_waiting_rewards(int waitingFromEarlier, int shownCount, string text)
    {
        var rewards = DataManager.Instance.CachedGameData.RemainRewardData;
        // The expected sums count only what is added here, so the list must start empty.
        for (int i = 0; i < waitingFromEarlier; i++) rewards.RemainRewardList.Add(100 + i);
        var house = Make<HouseTile>(GameMenuCategoryType.House);
        var badge = UiBuilder.CreateObject("Badge", house.Transform);
        house.RewardIconObjects = new[] { badge };
        house.RemainRewardCountText = UiBuilder.CreateText(house.Transform, "", 30f);

        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_Reward_Items, shownCount);
        Assert.Equal(text, house.RemainRewardCountText.Text);
        Assert.Equal(waitingFromEarlier > 0, badge.ActiveSelf);

        // The tap now sends the go-to-house message, and the badge must be off right after it.
        house.UnlockClickId = MessageID.Common_GotoHouse;
        Tap(house);
        Assert.False(badge.ActiveSelf);
    }
}
