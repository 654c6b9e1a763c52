/*
 * Exercises the house's collection book through the loaded house scene, using simulated taps and
 * keys and checking the messages that come out. A Visit starts a test engine, grants rewards,
 * loads the scene, finds the house and the book, and then lets Heard record. Tests call Open, then
 * TapTile or a direct message, and compare Heard.Messages, the tiles and the saved data. The
 * message center, data manager and reward database are reached through static members, so rewards
 * must be granted before the scene loads and expected messages cover what happens after it has
 * loaded. The layout tool test needs no house and starts just an engine.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>The collection book in the house scene, opened by its button and answered by taps on its tiles.</summary>
[Collection("Engine")]
public sealed class CollectionBookTests
{
    /// <summary>
    /// One loaded house with its closed book. The engine is a field initializer, so it is running
    /// before the constructor body touches the message center or the save. Dispose it with a using
    /// declaration so the engine is shut down even when an assertion fails.
    /// </summary>
    internal sealed class Visit : IDisposable
    {
        public readonly TestEngine Engine = new();
        public readonly BravikWorld.HouseWorld.House House;
        public readonly CollectionPage Book;
        public readonly Heard Heard = new();

        /// <summary>
        /// Puts the scene together in a fixed order. The message center is reset first, beforeLoad
        /// then fills the save, and the scene is loaded after that, so whatever it reads from the
        /// save while being set up already includes the granted rewards. Two frames pass before the
        /// book is looked up. Heard listens last, which keeps messages sent during loading out of
        /// the expected lists.
        /// </summary>
        public Visit(Action? beforeLoad = null)
        {
            MessageCenter.Instance.ResetForTests();
            beforeLoad?.Invoke();
            HouseSceneBuilder.Register();
            SceneManager.LoadScene(HouseSceneBuilder.SceneName);
            House = EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!;
            House.SetupScene();
            Engine.Step(2);
            Book = EngineObject.FindFirstObjectByType<CollectionPage>()!;
            Heard.Listen();
        }

        /// <summary>
        /// Throws when the category has no page or more than one, so a missing or doubled page
        /// fails here and not in a later assertion.
        /// </summary>
        public ScrollViewCollectionPage Page(CollectionCategory category) => Book.ScrollViewPages.Single(p => p.Category == category);

        /// <summary>
        /// Opens the book as a player would, through the button whose ClickId is the open message.
        /// Tap uses two frames for finger down and up, and the extra frame lets the book react. It
        /// can be called again after the book has closed.
        /// </summary>
        public void Open()
        {
            var button = EngineObject.FindObjectsByType<UiButton>().Single(b => b.ClickId == (int)MessageID.House_UI_Open_Collection);
            GenericPopupTests.Tap(Engine, button);
            Engine.Step();
        }

        /// <summary>Scrolls the book until the tile is in the middle of the screen, then taps it.</summary>
        public void TapTile(CollectionItem tile)
        {
            // Moving the scrolled content moves the tile with it, so the tile itself is never
            // repositioned.
            var content = Book.ScrollRect!.Content!;
            float screenY = RectTransformUtility.UiToScreenPoint(tile.RectangleTransform, tile.RectangleTransform.Position).Y;
            // Shifts the content by the distance from the tile to half the screen height: on a
            // screen 720 high, a tile at 200 needs 360 - 200 = 160 upwards, and one at 500 needs
            // -140.
            content.AnchoredPosition += new Vector2(0f, Screen.Height / 2f - screenY);
            // A frame passes with the new position before the tap, and Tap then works out the
            // tile's centre afresh.
            Engine.Step();
            GenericPopupTests.Tap(Engine, tile);
        }

        /// <summary>
        /// Works for pieces with a reward id that is unique on the page. The mascots' own looks on
        /// the Everyday page share NULL_REWARD_ID, so asking for that id there finds four tiles and
        /// throws.
        /// </summary>
        public CollectionItem Tile(CollectionCategory category, int rewardId) => Page(category).CollectionTiles.Single(t => t.OutfitEntry.OutfitID == rewardId);

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>The house messages a tap sends, in order.</summary>
    internal sealed class Heard
    {
        /// <summary>
        /// Grows for the whole visit. A test that taps twice clears it in between to see the second
        /// tap's messages alone.
        /// </summary>
        public readonly List<string> Messages = new();

        public void Listen()
        {
            var messages = MessageCenter.Instance;
            messages.AddEventListener(MessageID.House_UI_Close_Collection, OnClose);
            messages.AddEventListener<int>(MessageID.House_UI_Switch_Furniture, OnSwitch);
            messages.AddEventListener<int>(MessageID.House_MoveActorsToFloor, OnFloor);
            messages.AddEventListener<Vector3>(MessageID.House_CameraSnapToPosition, OnCamera);
            messages.AddEventListener(MessageID.House_OpenCloset, OnCloset);
            // Outfit changes are listened to under 0 and 1, the actor ids of Bravik and Mobo.
            // Dressing one mascot still adds a single line, as the expected lists show.
            messages.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnOutfit, 0);
            messages.AddEventListener<OutfitEntry>(MessageID.Gameplay_ChangeOutfit, OnOutfit, 1);
        }

        private void OnClose() => Messages.Add("close");
        private void OnSwitch(int id) => Messages.Add("furniture " + id);
        private void OnFloor(int floor) => Messages.Add("floor " + floor);
        /// <summary>
        /// The closet's camera position is recorded by name so that expected lists need no
        /// coordinates. Another position is written out in numbers, which makes a failed comparison
        /// show where the camera went.
        /// </summary>
        private void OnCamera(Vector3 position) => Messages.Add(position == ClosetController.CameraPosition ? "camera closet" : "camera " + position);
        private void OnCloset() => Messages.Add("closet");
        private void OnOutfit(OutfitEntry entry) => Messages.Add($"outfit {entry.ActorID} {entry.OutfitType} {entry.OutfitID}");
    }

    /// <summary>
    /// Adds a reward to the cached save in memory, where actor 0 is Bravik and 1 is Mobo. Call it
    /// through Visit's beforeLoad so that the engine exists and the scene has not been loaded yet.
    /// </summary>
    private static void Own(int actorId, RewardType type, int rewardId) => DataManager.Instance.CachedGameData.AddActorReward(actorId, type, rewardId);

    [Fact]
    public void The_button_opens_the_book_on_Everyday_with_a_page_per_category_owned_pieces_first_and_the_count()
    {
        using var visit = new Visit(() => Own(0, RewardType.Hat, 10007));
        Assert.False(visit.Book.IsOpen);

        visit.Open();

        // On failure the last 15 log entries become the message, since a book that stays closed
        // gives no other hint of the cause.
        Assert.True(visit.Book.IsOpen, string.Join("\n", visit.Engine.Log.Entries.Select(e => e.Text).TakeLast(15)));
        Assert.True(visit.House.IsCollectionPageOpen);
        // Compares the whole sequence, so a category that is missing, added or moved fails the
        // test.
        Assert.Equal([CollectionCategory.Everyday, CollectionCategory.CostumeParty, CollectionCategory.Sportswear, CollectionCategory.Fantasy, CollectionCategory.Misc],
            visit.Book.ScrollViewPages.Select(p => p.Category));
        var everyday = visit.Book.ScrollViewPages[0];
        Assert.Equal("Everyday", everyday.TitleText!.Text);
        // 4 own looks + 12 furniture owned from the start + the crown, of 32 pieces (six are the festival gift boxes' presents).
        Assert.Equal("17 / 32", everyday.RewardCounter!.Text);
        var ids = everyday.CollectionTiles.Select(t => t.OutfitEntry.OutfitID).ToList();
        // Own looks are not rewards and carry the null id, which is why they are recognised by
        // position: they take the first four places.
        Assert.All(ids.Take(4), id => Assert.Equal(RewardDatas.NULL_REWARD_ID, id));
        // The crown comes fifth, after the four own looks and ahead of the twelve owned pieces of
        // furniture.
        Assert.Equal(10007, ids[4]);
        // The split falls at the counter's 17: tiles 0 to 16 are owned, and 17 to 31 are locked.
        Assert.All(everyday.CollectionTiles.Take(17), t => Assert.False(t.IsLocked));
        Assert.All(everyday.CollectionTiles.Skip(17), t => Assert.True(t.IsLocked));
        // Locked and owned pieces differ in the picture's material: the locked hat has one, while
        // the granted crown has none and is drawn plainly.
        Assert.True(visit.Tile(CollectionCategory.Everyday, 10008).ContentSvg!.Material != null);
        Assert.Null(visit.Tile(CollectionCategory.Everyday, 10007).ContentSvg!.Material);
        Assert.Equal(6, everyday.MaxCountOneLine);
        // 32 pieces in rows of six fill five rows with 30, and the last two need a sixth.
        Assert.Equal(6, everyday.RowCount);
        // Rows of six side by side inside the page, none overlapping.
        var boxes = everyday.CollectionTiles.Select(t => RectTransformUtility.UiScreenRect(t.RectangleTransform)).ToList();
        var page = RectTransformUtility.UiScreenRect(everyday.RectTransform);
        // The bottom edge gets one unit of slack against rounding, while the sides must fit
        // exactly.
        Assert.All(boxes, b => Assert.True(b.XMin >= page.XMin && b.XMax <= page.XMax && b.YMin >= page.YMin - 1f, b + " outside " + page));
        // Starting j at i + 1 compares each pair once and never a tile with itself; 32 tiles give
        // 496 pairs.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]), $"tiles {i} and {j} overlap");
        // The book opens at its top and stays there; pages follow one another down the scroll view.
        visit.Engine.Step(10);
        Assert.Equal(0f, visit.Book.ScrollRect!.Content!.AnchoredPosition.Y);
        var tops = visit.Book.ScrollViewPages.Select(p => p.RectTransform.AnchoredPosition.Y).ToList();
        // Positions get smaller further down the scroll view, so pages in reading order have
        // descending Y values.
        Assert.Equal(tops.OrderDescending(), tops);
        Assert.Empty(visit.Engine.Log.Errors);
    }

    [Fact]
    public void Building_the_pages_again_keeps_the_same_order_and_leaves_the_shared_sorting_ids_alone()
    {
        using var visit = new Visit(() => Own(1, RewardType.Clothes, 20014));
        visit.Open();
        var page = visit.Page(CollectionCategory.Everyday);
        var first = page.CollectionTiles.Select(t => t.OutfitEntry.OutfitID).ToList();
        var entry = new CollectionTableEntry { Category = CollectionCategory.Everyday };

        // The pages were already built on opening, so these two calls are rebuilds. Doing it twice
        // would show an order that drifts a little with each build.
        page.ResetScrollView(entry);
        page.ResetScrollView(entry);

        Assert.Equal(first, page.CollectionTiles.Select(t => t.OutfitEntry.OutfitID));
        // Both pieces are owned and therefore moved ahead of locked ones. That order must not come
        // from writing to SortingId, because these records are shared through the database and a
        // changed id would carry over into the next build.
        Assert.Equal(14, Database.Resource.RewardDatabase!.FindByID(20014).SortingId);
        Assert.Equal(101, Database.Resource.RewardDatabase.FindByID(10101).SortingId);
    }

    [Fact]
    public void Tapping_owned_clothes_dresses_the_mascot_saves_and_takes_the_camera_to_the_closet()
    {
        using var visit = new Visit(() => Own(1, RewardType.Clothes, 20014));
        visit.Open();

        visit.TapTile(visit.Tile(CollectionCategory.Everyday, 20014));

        // Order matters here: the mascot is dressed first, then the book closes, and after that
        // the house moves the actors to floor 1, snaps the camera to the closet and opens it.
        Assert.Equal(["outfit 1 Clothes 20014", "close", "floor 1", "camera closet", "closet"], visit.Heard.Messages);
        Assert.False(visit.Book.IsOpen);
        Assert.False(visit.House.IsCollectionPageOpen);
        Assert.Equal(20014, DataManager.Instance.CachedGameData.GetRewardDatas(1).GetEquipped(RewardType.Clothes));
        // Loads the save file back from disk, because the cached data checked above would be right
        // even if the tap had never written anything.
        var storage = DataStorageBuilder.GetDefaultDataStorage();
        storage.SetPath(DataManager.FilePath);
        var saved = storage.Load<SavableData>()!;
        Assert.Equal(20014, saved.GetRewardDatas(1).GetEquipped(RewardType.Clothes));
    }

    [Fact]
    public void After_a_hat_is_chosen_in_the_book_the_child_sees_the_open_closet_with_both_mascots_coming_and_bravik_wearing_it()
    {
        using var visit = new Visit(() => Own(0, RewardType.Hat, 10007));
        visit.Open();

        visit.TapTile(visit.Tile(CollectionCategory.Everyday, 10007));
        // Gives the closet and the mascot two frames to act on the messages before their state is
        // read.
        visit.Engine.Step(2);

        var camera = Camera.Main!;
        var doors = EngineObject.FindFirstObjectByType<ClosetDoors>()!;
        var closet = doors.GetComponent<SvgRenderer>()!.Bounds;
        // Min and Max are opposite corners of the closet's bounds, so having both between 0 and 1
        // in the viewport means the closet is not cut at any side.
        foreach (var corner in new[] { closet.Min, closet.Max })
        {
            var viewport = camera.WorldToViewportPoint(corner);
            Assert.True(viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f, "the closet is cut at " + corner + " (viewport " + viewport + ")");
        }
        Assert.True(doors.IsOpen, "the closet opened");
        Assert.All(doors._closet!.OutfitItems, p => Assert.True(p.GameObject.ActiveInHierarchy));
        var bravik = ActorBridge.GetActor(0)!.Actor;
        var mobo = ActorBridge.GetActor(1)!.Actor;
        // Finds the hat by its path below the actor, so renaming or moving an object in the
        // mascot's model breaks this lookup.
        var worn = bravik.Transform.Find("Model/Body/HatSlot/Hat")!.GetComponent<SvgRenderer>()!;
        // Compares by reference: the mascot must wear the very picture held by the reward's
        // database entry.
        Assert.Same(Database.Resource.RewardDatabase!.FindByID(10007).Hat!.HatAsset, worn.Picture);

        float closetX = doors.Transform.Position.X;
        // Steps until both mascots are in place, for at most 900 frames, or 15 seconds at 60 a
        // second. Bravik must stand 1.5 to 4 units left of the closet and Mobo as far to the
        // right. With the closet at 10, that is 6 to 8.5 for Bravik and 11.5 to 14 for Mobo.
        Assert.True(visit.Engine.Host.StepUntil(() => bravik.Transform.Position.X is var b && b > closetX - 4f && b < closetX - 1.5f
            && mobo.Transform.Position.X is var m && m < closetX + 4f && m > closetX + 1.5f, 60 * 15),
            "the mascots never came to the closet: " + bravik.Transform.Position + " " + mobo.Transform.Position);
        foreach (var mascot in new[] { bravik, mobo })
        {
            // Tests a point one unit above the mascot's position, not the position itself. The
            // limits are strict, so a point right on the screen's edge counts as out of sight.
            var viewport = camera.WorldToViewportPoint(mascot.Transform.Position + new Vector3(0f, 1f, 0f));
            Assert.True(viewport.X is > 0f and < 1f && viewport.Y is > 0f and < 1f, mascot.GameObject.Name + " is out of sight");
        }
        Assert.Empty(visit.Engine.Log.Errors);
    }

    // The striped T-shirt each mascot can earn, and Mobo's dungarees and vest.
    [Theory]
    [InlineData(0, 10003)]
    [InlineData(1, 20006)]
    [InlineData(1, 20013)]
    [InlineData(1, 20014)]
    public void An_earned_t_shirt_or_outfit_chosen_in_the_book_leaves_the_mascots_smile_free(int actorId, int shirtId)
    {
        using var visit = new Visit(() => Own(actorId, RewardType.Clothes, shirtId));
        visit.Open();
        // Searches the Everyday page first and then the pages of each category, since a shirt may
        // belong to any of them. Everyday's tiles appear twice in the sequence, which does no harm
        // because First stops at the first match.
        var tile = visit.Page(CollectionCategory.Everyday).CollectionTiles.Concat(Enum.GetValues<CollectionCategory>()
            .SelectMany(c => visit.Book.ScrollViewPages.Where(p => p.Category == c)).SelectMany(static p => p.CollectionTiles))
            .First(t => t.OutfitEntry.OutfitID == shirtId);

        visit.TapTile(tile);
        visit.Engine.Step(2);

        var model = ActorBridge.GetActor(actorId)!.Actor.Transform.Find("Model")!;
        var shirt = model.Find("Body/Clothes")!.GetComponent<SvgRenderer>()!;
        Assert.Same(Database.Resource.RewardDatabase!.FindByID(shirtId).Clothes!.ClothesSvgAsset, shirt.Picture);
        // There must be exactly one renderer named Mouth below the model, or Single throws.
        var mouth = model.GetComponentsInChildren<SvgRenderer>(true).Single(static r => r.GameObject.Name == "Mouth");
        // The smile's lips take the mouth picture's band from 17 % to 36 % of its height below the top (Mouth_Smile.svg).
        float lipsBottom = mouth.Bounds.Max.Y - 0.36f * mouth.Bounds.Size.Y;
        // Y grows upwards, so the shirt's top edge has to stay at or below the lower edge of the
        // lips. For a mouth whose top is at 2.0 and whose height is 1.0, the lips end at 1.64: a
        // shirt reaching 1.60 passes and one reaching 1.70 fails.
        Assert.True(shirt.Bounds.Max.Y <= lipsBottom, $"the shirt reaches {shirt.Bounds.Max.Y:0.00}, over the lips down to {lipsBottom:0.00}");
    }

    [Fact]
    public void Every_tile_of_every_page_shows_its_picture_inside_its_card()
    {
        using var visit = new Visit();
        visit.Open();

        var tiles = visit.Book.ScrollViewPages.SelectMany(p => p.CollectionTiles).ToList();
        Assert.NotEmpty(tiles);
        // Tiles without a picture are passed over, as there is nothing to measure on them.
        foreach (var tile in tiles.Where(t => t.ContentSvg?.Picture != null))
        {
            var icon = tile.ContentSvg!;
            var card = tile.Background!.RectTransform;
            // The X scale is applied to both width and height, which relies on icons being scaled
            // evenly.
            var shown = icon.RectTransform.SizeDelta * icon.Transform.LocalScale.X;
            var offset = icon.RectTransform.AnchoredPosition;
            string name = tile.OutfitEntry.OutfitID + " (" + icon.Picture!.Name + ")";
            // Measured from the card's centre, the offset plus half the shown size may not exceed
            // half the card, on either axis. An icon 75 wide, moved by 3, reaches 40.5 and fits a
            // card 100 wide, whose half is 50.
            Assert.True(MathF.Abs(offset.X) + shown.X / 2f <= card.SizeDelta.X / 2f && MathF.Abs(offset.Y) + shown.Y / 2f <= card.SizeDelta.Y / 2f,
                name + " shows " + shown + " at " + offset + " on a card of " + card.SizeDelta);
        }
    }

    [Fact]
    public void Tapping_the_clothes_already_worn_still_goes_to_the_closet_without_saving_or_dressing()
    {
        using var visit = new Visit(() => Own(1, RewardType.Clothes, 20014));
        visit.Open();
        // The first tap dresses Mobo and writes the save, which gives the second tap an outfit
        // that is already worn.
        visit.TapTile(visit.Tile(CollectionCategory.Everyday, 20014));
        var written = File.GetLastWriteTimeUtc(DataManager.FilePath);
        visit.Heard.Messages.Clear();
        // Lets the clock move on, so that a second write would leave a different time on the file
        // and be noticed below.
        Thread.Sleep(20);

        visit.Open();
        visit.TapTile(visit.Tile(CollectionCategory.Everyday, 20014));

        // The same list as for a first choice but without the outfit line: the way to the closet
        // does not depend on a change of clothes.
        Assert.Equal(["close", "floor 1", "camera closet", "closet"], visit.Heard.Messages);
        Assert.Equal(written, File.GetLastWriteTimeUtc(DataManager.FilePath));
    }

    [Fact]
    public void Tapping_a_locked_piece_only_closes_the_book_and_owned_furniture_asks_the_house_to_switch()
    {
        // Nothing is granted, so hat 10008 is locked, while furniture 10101 is among the pieces
        // owned from the start.
        using var visit = new Visit();
        visit.Open();
        var locked = visit.Tile(CollectionCategory.Everyday, 10008);
        int lockedTaps = 0;
        locked.OnClickWhenLock.AddListener(() => lockedTaps++);

        visit.TapTile(locked);
        // No outfit, camera or closet message may follow, and the tile reports the tap through its
        // own OnClickWhenLock event.
        Assert.Equal(["close"], visit.Heard.Messages);
        Assert.Equal(1, lockedTaps);

        visit.Heard.Messages.Clear();
        visit.Open();
        visit.TapTile(visit.Tile(CollectionCategory.Everyday, 10101));
        // Here the book closes before the piece is announced, the reverse of clothes, and neither
        // the camera nor the closet is involved.
        Assert.Equal(["close", "furniture 10101"], visit.Heard.Messages);
    }

    [Fact]
    public void The_back_key_closes_the_book_and_only_the_book()
    {
        using var visit = new Visit();
        visit.House.OnLoadingFadeOut();
        visit.Open();

        // Press and release get a frame each, so that the key is seen going down and coming up.
        InputSimulator.PressKey(KeyCode.Escape);
        visit.Engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        visit.Engine.Step();

        Assert.False(visit.Book.IsOpen);
        Assert.False(visit.House.IsCollectionPageOpen);
        // The one key press must be used up by the book and not also start leaving the house.
        Assert.False(visit.House.IsGoingOutFromTheHouse);
        Assert.Equal(["close"], visit.Heard.Messages);
    }

    [Fact]
    public void A_framework_screen_coming_up_closes_the_book_so_the_house_knows_it_is_closed()
    {
        using var visit = new Visit();
        visit.Open();

        visit.Book.OnFrameworkModuleOnTheScreen("KezParentCenter", true);

        Assert.False(visit.Book.IsOpen);
        Assert.False(visit.House.IsCollectionPageOpen);
        // Reporting that the screen has gone again must not add a second close message, so the
        // list is checked after this call.
        visit.Book.OnFrameworkModuleOnTheScreen("KezParentCenter", false);
        Assert.Equal(["close"], visit.Heard.Messages);
    }

    [Fact]
    public void Pieces_announced_by_the_house_show_unlocked_with_a_new_tag_that_a_tap_takes_away()
    {
        using var visit = new Visit();
        visit.Open();
        var tile = visit.Tile(CollectionCategory.Everyday, 10008);
        var furniture = visit.Tile(CollectionCategory.Fantasy, 10102);
        Assert.True(tile.IsLocked);

        // No reward was granted beforehand. The open book has to unlock the tiles from these two
        // messages, one for a hat on the Everyday page and one for furniture on the Fantasy page.
        MessageCenter.Instance.TriggerEvent(MessageID.House_Update_Outfit, new OutfitEntry { ActorID = 0, OutfitType = RewardType.Hat, OutfitID = 10008 });
        MessageCenter.Instance.TriggerEvent(MessageID.House_Update_Furniture, Database.Resource.RewardDatabase!.FindByID(10102).Furniture!);

        Assert.False(furniture.IsLocked);
        Assert.False(tile.IsLocked);
        Assert.True(tile.NewTag!.GameObject.ActiveSelf);
        visit.TapTile(tile);
        Assert.False(tile.NewTag.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reward_of_another_type_gets_a_tile_without_a_picture_and_never_counts_as_owned()
    {
        using var visit = new Visit();
        visit.Open();
        var page = visit.Page(CollectionCategory.Everyday);
        var stranger = new RewardDatabase.Result { ActorID = 0, Type = RewardType.Unassigned, SortingId = 1 };

        // An unsupported type still yields data, just with no icon, whereas a null reward yields
        // null.
        var data = page.GetIconAsset(stranger)!;

        Assert.Null(data.Icon);
        Assert.Equal(RewardType.Unassigned, data.RewardType);
        Assert.Null(page.GetIconAsset(null));
        // The answer depends on the page's category and not on ownership: an unknown id gives
        // false, 10007 gives true although it was not granted in this visit, and 10102 gives false
        // because it lies on the Fantasy page.
        Assert.False(page.IsUnlockByCollectionCategory(424242));
        Assert.True(page.IsUnlockByCollectionCategory(10007));
        Assert.False(page.IsUnlockByCollectionCategory(10102));
    }

    [Fact]
    public void The_layout_tool_applies_and_keeps_the_icon_and_outline_placement()
    {
        using var engine = new TestEngine();
        var tile = Resources.Load<Template>("Menu/Collection/CollectionTile")!.Instantiate();
        var icon = tile.Transform.Find("Body/Icon")!.GetComponent<SvgImage>()!;
        var outline = tile.Transform.Find("Body/Outline")!.GetComponent<SvgImage>()!;
        var tools = tile.AddComponent<CollectionItemTools>();
        tools.ContentSvg = icon;
        tools.Outline = outline;
        // Setup is given a picture for the icon and null for the outline. The icon then measures
        // 150 by 100.
        tools.Setup(Resources.Load<SvgPicture>("House/Outfits/Hat_Crown"), null);
        Assert.Equal(new Vector2(150f, 100f), icon.RectTransform.SizeDelta);

        tools.SetScaleAndOffset(0.5f, new Vector2(3f, 4f));
        tools.SetOutlineScaleAndOffset(2f, new Vector2(-1f, 0f));

        // Checks the values the tool keeps, then the transforms it moved. A single scale number
        // goes to all three axes, so 0.5 becomes (0.5, 0.5, 0.5).
        Assert.Equal((0.5f, new Vector2(3f, 4f), 2f, new Vector2(-1f, 0f)),
            (tools.IconSizeInUI, tools.IconOffsetInUI, tools.IconOutlineSizeInUI, tools.IconOutlineOffsetInUI));
        Assert.Equal((new Vector3(0.5f, 0.5f, 0.5f), new Vector2(3f, 4f)), (icon.Transform.LocalScale, icon.RectTransform.AnchoredPosition));
        Assert.Equal((new Vector3(2f, 2f, 2f), new Vector2(-1f, 0f)), (outline.Transform.LocalScale, outline.RectTransform.AnchoredPosition));
    }
}
