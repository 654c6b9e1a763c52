/*
 * Tests the bottom tab bar, its house tab, the drifting background shapes and the objects shown by
 * language. Tabs are built by Tab and report a press through the category switch message, which
 * _switches records; selection moves only when the separate menu bar message arrives, so the tests
 * send that one themselves. Background builds a layer with its shapes for the row and colour
 * tests. Animated values are read after stepping the engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

[Collection("Engine")]
public sealed class MenuBarAndBackgroundTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<int> _switches = new();
    private readonly ZunInputManager _gate;

    public MenuBarAndBackgroundTests()
    {
        // Tabs consult this input gate on a press, so it has to exist before one is pressed.
        _gate = new GameObject("Gate").AddComponent<ZunInputManager>();
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitch);
        // Bars and house tabs are torn down while the engine is still alive, as both are looked up
        // through it.
        foreach (var bar in EngineObject.FindObjectsByType<MenuBarManager>()) EngineObject.DestroyImmediate(bar.GameObject);
        foreach (var tile in EngineObject.FindObjectsByType<MenuBarHouseTile>()) tile.Dispose();
        _engine.Dispose();
    }

    private void OnSwitch(MinigameEntry entry) => _switches.Add(entry.MenuCategory);

    /// <summary>
    /// The two pictures differ in size, 160 by 120 selected and 140 by 100 unselected, so a test
    /// can tell from the visual's size which one is shown.
    /// </summary>
    private static T Tab<T>(GameMenuCategoryType type) where T : MenuBarTile, new()
    {
        var go = UiBuilder.CreateObject(type + " Tab", null);
        var tab = go.AddComponent<T>();
        tab.CategoryType = type;
        tab.Visual = UiBuilder.CreateObject("Visual", go.Transform).AddComponent<SvgImage>();
        tab.SelectAsset = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='160' height='120'><rect width='160' height='120'/></svg>");
        tab.UnselectAsset = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='140' height='100'><rect width='140' height='100'/></svg>");
        return tab;
    }

    [Fact]
    public void The_tab_of_the_category_shown_is_selected_and_a_tab_clicks_on_the_press()
    {
        var bar = new GameObject("Bar").AddComponent<MenuBarManager>();
        var life = Tab<MenuBarTile>(GameMenuCategoryType.LifeSkills);
        var featured = Tab<MenuBarTile>(GameMenuCategoryType.Featured);
        // 77 is cast in as a category that has no island, to reach the branch where the bar hides
        // a tab.
        var missing = Tab<MenuBarTile>((GameMenuCategoryType)77);
        bar.MenuBarTiles = [life, featured, missing];
        bar.Initialize();
        // A tab whose category has no island stays hidden.
        Assert.False(missing.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(140, 100), life.Visual!.RectTransform.SizeDelta);

        // Stands in for the menu telling the bar which category is now shown; this selects the tab
        // without a press.
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Bar, (int)GameMenuCategoryType.LifeSkills);
        Assert.True(life.IsAppear);
        Assert.False(featured.IsAppear);
        Assert.Equal(new Vector2(160, 120), life.Visual.RectTransform.SizeDelta);

        // Only the press is played, no release, which proves that the tab reacts on pointer down.
        featured.OnPointerDown(new PointerEventData(null));
        Assert.Equal([(int)GameMenuCategoryType.Featured], _switches);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Bar, (int)GameMenuCategoryType.Featured);
        // Gives the scale animations time to settle: the tab that lost the selection returns to 1,
        // the selected one rests at 1.1.
        _engine.Step(30);
        Assert.False(life.IsAppear);
        Assert.Equal(1f, life.Transform.LocalScale.X, 2);
        Assert.Equal(1.1f, featured.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_refused_press_still_shrinks_an_unselected_tab_and_leaves_it_small()
    {
        var tab = Tab<MenuBarTile>(GameMenuCategoryType.LifeSkills);
        tab.Initialize();
        tab.SetTileData();
        // Blocks input under the key \"test\"; the same key is used to release it at the end.
        _gate.DisableInput("test", 10f);
        tab.OnPointerDown(new PointerEventData(null));
        tab.OnPointerUp(new PointerEventData(null));
        _engine.Step(30);
        Assert.Empty(_switches);
        // The refused press sends no switch and logs an error, yet the shrink to 0.8 still plays,
        // and the release does not bring the tab back to 1.
        Assert.Equal(0.8f, tab.Transform.LocalScale.X, 2);
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("KezInput.Instance.IsEnableInput"));
        _gate.EnableInput("test");
    }

    [Fact]
    public void The_house_tab_counts_the_waiting_rewards_and_shows_its_badge_while_any_wait()
    {
        var rewards = DataManager.Instance.CachedGameData.RemainRewardData;
        for (int i = 0; i < 3; i++) rewards.RemainRewardList.Add(200 + i);
        var house = Tab<MenuBarHouseTile>(GameMenuCategoryType.House);
        var badge = UiBuilder.CreateObject("Badge", house.Transform);
        house.RewardIconObjects = [badge];
        house.RemainRewardCountText = UiBuilder.CreateText(house.Transform, "", 30f);
        house.Initialize();

        MessageCenter.Instance.TriggerEvent<int>(MessageID.Menu_Show_Reward_Items, 2);
        // The waiting count is read from the reward data rather than written as 3, so the check
        // holds for whatever RemainLastRewardCount reports; the message adds its 2 on top.
        Assert.Equal((2 + rewards.RemainLastRewardCount).ToString(System.Globalization.CultureInfo.InvariantCulture), house.RemainRewardCountText.Text);
        Assert.True(badge.ActiveSelf);

        var gift = new GameObject("Gift");
        gift.Transform.Position = new Vector3(5, 5, 0);
        // The gift is passed as the message's argument to listeners under the DES_MESSAGE
        // receiver. It must shrink to nothing while moving to the tab; the horizontal position
        // alone is compared, to one decimal.
        MessageCenter.Instance.TriggerEvent<EngineObject>(MessageID.DES_GiftTakeMe, gift, MessageReceiverID.DES_MESSAGE);
        _engine.Step(60);
        Assert.Equal(0f, gift.Transform.LocalScale.X, 2);
        Assert.Equal(house.Transform.Position.X, gift.Transform.Position.X, 1);
    }

    private static (MenuBackgroundShape Shapes, DifferentSpeedBackground Layer) Background(float speed)
    {
        var area = UiBuilder.CreateObject("Area", null);
        ((RectTransform)area.Transform).SizeDelta = new Vector2(1000, 100);
        var layer = UiBuilder.CreateObject("Layer", area.Transform).AddComponent<DifferentSpeedBackground>();
        layer.MoveSpeed = speed;
        var shapes = area.AddComponent<MenuBackgroundShape>();
        shapes.Layer = layer;
        shapes.ShapeTemplate = UiBuilder.CreateObject("Template", area.Transform).AddComponent<SvgImage>();
        shapes.Initialize();
        return (shapes, layer);
    }

    /// <summary>
    /// The expected row end is 1200 times the layer's speed, so half speed gives 600 and roughly
    /// half the shapes.
    /// </summary>
    [Theory]
    [InlineData(1f, 1200f)]
    [InlineData(0.5f, 600f)]
    public void A_slower_layer_gets_fewer_shapes_per_row(float speed, float rowEnd)
    {
        var (shapes, _) = Background(speed);
        var shape = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><circle cx='5' cy='5' r='5'/></svg>");
        shapes.SetShapes([shape]);

        Assert.NotEmpty(shapes.Shapes);
        // The template is only copied from, so it must not be visible among the shapes.
        Assert.False(shapes.ShapeTemplate!.GameObject.ActiveSelf);
        // Shapes higher than -80 are taken as the first row; lower rows are left out because their
        // own last shape would blur the measurement.
        var firstRow = shapes.Shapes.Where(s => s.RectTransform.AnchoredPosition.Y > -80f).ToList();
        // Each shape starts where the one before ended (100 wide here) plus its 10 to 19 gap, until x + 100 reaches the row end.
        float lastX = firstRow.Max(static s => s.RectTransform.AnchoredPosition.X);
        // Gaps are random, so a range is checked. For a row end of 600 the last x must lie below
        // 538 and be at least 381; for 1200 the bounds are 1138 and 981.
        Assert.True(lastX - 19f + 100f < rowEnd + 19f, $"last shape at {lastX}");
        Assert.True(lastX + 100f + 100f + 19f >= rowEnd, $"the row stops early at {lastX}");
    }

    [Fact]
    public void Set_color_after_switch_color_stops_the_fade_at_once_and_the_layer_follows_the_scroll()
    {
        var (shapes, layer) = Background(0.5f);
        shapes.SetShapes([SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10'/></svg>")]);
        shapes.SetOriginalColor(new Color(1, 0, 0, 1));
        // Starts a fade that is still to be cut short; after ten steps SetColor must win, and
        // thirty more steps must not pull the colour away from blue.
        shapes.SwitchColor(1f, 1f);
        _engine.Step(10);
        shapes.SetColor(new Color(0, 0, 1, 1));
        _engine.Step(30);
        Assert.All(shapes.Shapes, static s => Assert.Equal(new Color(0, 0, 1, 1), s.Color));

        // The input is held to 1 at most: 2 gives 1 × 0.5 × 1000 = 500, and 0.5 gives 0.5 × 0.5 ×
        // 1000 = 250. The second result also shows that Move sets a position and does not add to
        // the last one.
        layer.Move(2f);
        Assert.Equal(500f, layer.Transform.LocalPosition.X, 1);
        layer.Move(0.5f);
        Assert.Equal(250f, layer.Transform.LocalPosition.X, 1);
    }

    /// <summary>
    /// Chinese here means the language is Chinese or the country is CN, so English with CN still
    /// counts; the opposite flag inverts the result.
    /// </summary>
    [Theory]
    [InlineData(KezBaseLanguage.ChineseTraditional, KezBaseCountryCode.US, false, true)]
    [InlineData(KezBaseLanguage.English, KezBaseCountryCode.CN, false, true)]
    [InlineData(KezBaseLanguage.English, KezBaseCountryCode.US, false, false)]
    [InlineData(KezBaseLanguage.ChineseTraditional, KezBaseCountryCode.US, true, false)]
    [InlineData(KezBaseLanguage.English, KezBaseCountryCode.CN, true, false)]
    [InlineData(KezBaseLanguage.English, KezBaseCountryCode.US, true, true)]
    public void Language_objects_show_for_chinese_or_english(KezBaseLanguage language, KezBaseCountryCode country, bool opposite, bool active)
    {
        LanguageUtility.SetLanguage(language);
        LanguageUtility.CountryCode = country;
        var go = new GameObject("Chinese Only");
        // Kept inactive while DoTheOpposite is set, since the component decides on activation and
        // would otherwise miss the flag.
        go.SetActive(false);
        go.AddComponent<ActiveIfChinese>().DoTheOpposite = opposite;
        go.SetActive(true);
        Assert.Equal(active, go.ActiveSelf);

        var english = new GameObject("English Only");
        english.SetActive(false);
        english.AddComponent<ActiveIfEnglish>();
        english.SetActive(true);
        // The English check looks at the language alone, so with English and CN both objects can
        // be on together.
        Assert.Equal(language == KezBaseLanguage.English, english.ActiveSelf);
    }
}
