/*
 * Drives single menu tiles without a menu around them. MakeTile builds a tile by hand from an
 * Entry, Tap calls its pointer handlers directly, and two message listeners record the launches
 * and new-tag updates that follow. xUnit creates a new instance of the class for each test case,
 * so the lists and the engine start fresh, while the message listeners and the tile data singleton
 * have to be cleared in Dispose.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

public sealed class MenuTileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order and before the constructor, so the engine exists by the time
    /// _tag is parsed and the listeners are added.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly List<MinigameEntry> _launched = new();
    private readonly List<BaseTileEntry> _tagUpdates = new();
    private readonly SvgPicture _tag = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>", "tag");

    public MenuTileTests()
    {
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, OnLaunch);
        MessageCenter.Instance.AddEventListener<BaseTileEntry>(MessageID.House_UpdateNewTagStateInMenu, OnTagUpdate);
    }

    public void Dispose()
    {
        // The same methods and payload types as in the constructor are named, so these match the
        // delegates added there. The engine goes last, after the listeners and the singleton.
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_GotoPlayables, OnLaunch);
        MessageCenter.Instance.RemoveEventListener<BaseTileEntry>(MessageID.House_UpdateNewTagStateInMenu, OnTagUpdate);
        MenuTileDataManager.DestroySingleton();
        _engine.Dispose();
    }

    private void OnLaunch(MinigameEntry entry) => _launched.Add(entry);

    private void OnTagUpdate(BaseTileEntry entry) => _tagUpdates.Add(entry);

    /// <summary>
    /// Sets the parts the tile refers to before Initialize, and hands over position and entry after
    /// it. The tile comes back not yet shown, so a test has to call Show before a tap can click.
    /// Each call makes its own canvas, and two tiles may share one entry.
    /// </summary>
    private GameMenuTile MakeTile(MenuTileEntry entry, bool bounce = true)
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var go = UiBuilder.CreateObject("Tile", canvas.Transform);
        var tile = go.AddComponent<GameMenuTile>();
        tile.ActiveBounce = bounce;
        tile.BounceTrans = UiBuilder.CreateObject("Body", go.Transform).Transform;
        tile.NewTag = UiBuilder.CreateObject("NewTag", go.Transform).AddComponent<SvgImage>();
        tile.ContentSvg = UiBuilder.CreateObject("Picture", go.Transform).AddComponent<SvgImage>();
        tile.Initialize();
        tile.SetMenuTileData(new Vector2(100f, 50f), entry);
        return tile;
    }

    /// <summary>
    /// The path follows from the type: GameShapes gives "Games/GameShapes", which the launch test
    /// expects back.
    /// </summary>
    private static MenuTileEntry Entry(MinigameType type = MinigameType.GameColors, bool isNew = false)
        => new() { MinigameType = type, MenuCategory = (int)GameMenuCategoryType.Main, MinigamePath = "Games/" + type, IsNew = isNew, TileId = TileIdCount.TileIndex };

    private static PointerEventData At(float x, float y, bool dragging = false) => new(null) { Position = new Vector2(x, y), Dragging = dragging };

    /// <summary>
    /// No raycast takes part, so the tile receives the touch wherever the points lie. The dragging
    /// flag is carried by the release alone.
    /// </summary>
    private static void Tap(MenuBaseTile tile, Vector2 from, Vector2 to, bool dragging = false)
    {
        tile.OnPointerDown(At(from.X, from.Y));
        tile.OnPointerUp(At(to.X, to.Y, dragging));
    }

    /// <summary>
    /// Pins the limit for sideways movement: a release at x 205 after a press at 200 still
    /// launches, one at 206 does not. Up and down movement is not held against the tap, as 100
    /// units there still launch, and a drag refuses the click even with no movement.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f, false, false)]
    [InlineData(5f, 0f, false, true)]
    [InlineData(0f, 100f, false, true)]
    [InlineData(0f, 0f, true, false)]
    public void A_release_clicks_only_when_still_sideways_and_not_dragging(float dx, float dy, bool dragging, bool launches)
    {
        var tile = MakeTile(Entry());
        tile.Show();
        Tap(tile, new Vector2(200f, 200f), new Vector2(200f + dx, 200f + dy), dragging);
        Assert.Equal(launches ? 1 : 0, _launched.Count);
    }

    [Fact]
    public void A_shown_tile_launches_its_catalogue_request_with_the_entry_path()
    {
        var tile = MakeTile(Entry(MinigameType.GameShapes));
        Assert.Equal(new Vector2(100f, 50f), tile.RectTransform.AnchoredPosition);
        Assert.Equal(MenuBaseTile.APPEAR_ORIGINAL_SIZE, tile.Transform.LocalScale.X, 3);
        tile.Show();
        // Long enough for the appearing animation to end: the scale goes from APPEAR_ORIGINAL_SIZE
        // before Show to 1 here.
        _engine.Step(30, 0.5);
        Assert.Equal(1f, tile.Transform.LocalScale.X, 3);

        Tap(tile, new Vector2(10f, 10f), new Vector2(10f, 10f));
        var launched = Assert.Single(_launched);
        Assert.Equal(MinigameType.GameShapes, launched.Type);
        Assert.Equal("Games/GameShapes", launched.Path);
        Assert.Equal((int)GameMenuCategoryType.Main, launched.SubMenuCategory);
    }

    [Fact]
    public void A_hidden_tile_does_not_click_and_a_locked_one_raises_only_its_event()
    {
        var tile = MakeTile(Entry());
        int clicks = 0;
        tile.OnClickEvent.AddListener(() => clicks++);
        Tap(tile, default, default);
        Assert.Equal(0, clicks);

        tile.Show();
        tile.Hide();
        // Checked with no engine step after Hide, so hiding has to put the scale back at once and
        // not by animation.
        Assert.Equal(MenuBaseTile.APPEAR_ORIGINAL_SIZE, tile.Transform.LocalScale.X, 3);
        Tap(tile, default, default);
        Assert.Equal(0, clicks);

        tile.Show();
        tile.SetLockState();
        Tap(tile, default, default);
        // The locked tile still raises OnClickEvent, which makes this the first count, but no
        // launch message goes out.
        Assert.Equal(1, clicks);
        Assert.Empty(_launched);
    }

    [Fact]
    public void Blocked_input_refuses_the_click_with_a_logged_reason()
    {
        var tile = MakeTile(Entry());
        tile.Show();
        var gate = new GameObject("Gate").AddComponent<ZunInputManager>();
        gate.DisableInput(ZunInputManagerKeys.ZUN_DISABLE_INPUT_KEY_ButtonPress, 1f);
        Tap(tile, default, default);
        Assert.Empty(_launched);
        // The refusal is recognised by a piece of the logged text, so rewording that message
        // breaks this test.
        Assert.Contains(_engine.Log.Errors, e => e.Contains("KezInput.Instance.IsEnableInput"));
    }

    [Fact]
    public void Every_tap_on_a_new_tile_marks_it_seen_empties_every_tag_of_the_entry_and_saves()
    {
        var entry = Entry(MinigameType.GameTrashSorting, isNew: true);
        entry.NewTagIcon = _tag;
        var tile = MakeTile(entry);
        // Shares the entry object with the first tile, which lets the test see a tap on one tile
        // clear the tag of another.
        var twin = MakeTile(entry);
        tile.Show();
        twin.Show();
        Assert.Same(_tag, twin.NewTag!.Picture);

        Tap(tile, default, default);
        Assert.True(DataManager.Instance.CachedGameData.GameIsNewData.IsOldGame(MinigameType.GameTrashSorting));
        Assert.Null(entry.NewTagIcon);
        // Only the icon is cleared from the entry; IsNew stays true, and the second tap below
        // sends another tag update.
        Assert.True(entry.IsNew);
        Assert.Null(twin.NewTag!.Picture);
        Assert.Single(_tagUpdates);
        Assert.True(File.Exists(DataManager.FilePath));

        Tap(tile, default, default);
        Assert.Equal(2, _tagUpdates.Count);
        Assert.Equal(2, _launched.Count);
    }

    [Fact]
    public void New_content_bounces_five_loops_and_rests_and_a_pause_settles_a_running_bounce()
    {
        // ActiveBounce is off here, yet the message below still sets the body bouncing.
        var tile = MakeTile(Entry(MinigameType.GameColors, isNew: true), bounce: false);
        // Names another minigame than the tile's own, so the body has to stay at scale 1.
        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Show_New_Content, MinigameType.GameShapes);
        _engine.Step(3, 0.05);
        Assert.Equal(1f, tile.BounceTrans.LocalScale.X, 3);

        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Show_New_Content, MinigameType.GameColors);
        _engine.Step(3, 0.05);
        Assert.True(tile.BounceTrans.LocalScale.X > 1.02f);
        // One more second is enough for the loops to run out and leave the body at scale 1.
        _engine.Step(60, 1.0 / 60.0);
        Assert.Equal(1f, tile.BounceTrans.LocalScale.X, 3);

        MessageCenter.Instance.TriggerEvent(MessageID.Menu_Show_New_Content, MinigameType.GameColors);
        _engine.Step(3, 0.05);
        Application.SetPaused(true);
        // Read straight after the pause with no step between, so the pause itself has to settle
        // the scale.
        Assert.Equal(1f, tile.BounceTrans.LocalScale.X, 3);
        Application.SetPaused(false);
        _engine.Step(10, 0.1);
        Assert.Equal(1f, tile.BounceTrans.LocalScale.X, 3);
    }

    [Fact]
    public void Pictures_load_once_the_tile_comes_within_a_view_width_and_a_coming_soon_tile_says_so()
    {
        var entry = Entry(MinigameType.GameShapes);
        entry.TileSvgAsset = _tag;
        entry.IsComingSoon = true;
        var tile = MakeTile(entry);
        float x = tile.Transform.Position.X;
        // Corners 1 and 2 give the left and right edges of the view. Here the view is 10 wide and
        // begins 50 to the right of the tile, which is more than one view width away, so Show must
        // not load the picture.
        tile.SetViewWorldCorners(new[] { default, new Vector3(x + 50f, 0f, 0f), new Vector3(x + 60f, 0f, 0f), default });
        tile.Show();
        Assert.False(tile.UpdatedAssets);

        // Now the view runs from 5 left of the tile to 5 right of it, so the tile is inside and
        // the scroll notice loads its picture.
        tile.SetViewWorldCorners(new[] { default, new Vector3(x - 5f, 0f, 0f), new Vector3(x + 5f, 0f, 0f), default });
        tile.OnScrollViewChanged();
        Assert.True(tile.UpdatedAssets);
        Assert.Same(_tag, tile.ContentSvg!.Picture);
        Assert.Equal(GameMenuBaseTile.COMING_SOON_TEXT, tile.MinigameEntry.MinigameName);
    }
}
