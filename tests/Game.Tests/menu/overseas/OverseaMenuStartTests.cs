/*
 * Prepares saved or static state, loads the menu scene, runs a few frames and checks what the menu
 * did with that state. The order matters, since the menu reads the state while it wakes and during
 * its first frames. Splash and popup messages are gathered in one list, so a test can check both
 * their number and their order. Dispose undoes the listeners, scene objects, gift flags and
 * singletons that would otherwise reach the next test.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>
/// What the overseas menu does as it opens (a leftover adventure, the adventure data, the music, the gift and the
/// feature popup) and its back key while an adventure map shows.
/// </summary>
[Collection("Engine")]
public sealed class OverseaMenuStartTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _messages = new();

    public OverseaMenuStartTests()
    {
        // Accepts every request without changing scene, so leaving the menu shows only in the
        // stage's and loader's state.
        MenuSceneLauncher.Switcher = static _ => true;
        MenuTileDataManager.DestroySingleton();
        FestivalManager.DestroySingleton();
        OverseaMenuSceneBuilder.Register();
        MessageCenter.Instance.AddEventListener(MessageID.Common_GoToSplashScreen, OnSplash);
        // Popup messages are addressed to a receiver, so this listener is added, and later
        // removed, with the same receiver id.
        MessageCenter.Instance.AddEventListener<EngineObject>(MessageID.DES_PopUp, OnPopUp, MessageReceiverID.DES_MESSAGE);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GoToSplashScreen, OnSplash);
        MessageCenter.Instance.RemoveEventListener<EngineObject>(MessageID.DES_PopUp, OnPopUp, MessageReceiverID.DES_MESSAGE);
        foreach (var manager in EngineObject.FindObjectsByType<OverseaMenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        foreach (var stage in EngineObject.FindObjectsByType<OverseaMenuStage>()) EngineObject.DestroyImmediate(stage.GameObject);
        foreach (var adventure in EngineObject.FindObjectsByType<Adventure>()) EngineObject.DestroyImmediate(adventure.GameObject);
        // Global variables are shared, so a gift flag left true would look like a waiting gift to
        // the next test.
        GlobalVariables.Set(MenuManager.HasGift, false);
        GlobalVariables.Set(MenuManager.GiftIsUnlockable, false);
        FestivalManager.DestroySingleton();
        MenuSceneLauncher.ResetSwitcher();
        MenuTileDataManager.DestroySingleton();
        World.OverseaContentData = null;
        _engine.Dispose();
    }

    private void OnSplash() => _messages.Add("splash");

    private void OnPopUp(EngineObject popup) => _messages.Add("popup " + popup.Name);

    private OverseaMenuStage Open()
    {
        // The child comes back from a game.
        SwitchSceneState.LastSceneType = SwitchSceneStateType.Game;
        Assert.NotNull(SceneManager.LoadScene(OverseaMenuSceneBuilder.SceneName));
        _engine.Step(2);
        return EngineObject.FindFirstObjectByType<OverseaMenuStage>()!;
    }

    /// <summary>
    /// Press and release each get a frame of their own, so a second call counts as a new key press
    /// and not as a key still held.
    /// </summary>
    private void Back()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        _engine.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _engine.Step();
    }

    /// <summary>An adventure run as the adventure scene keeps it (no map of its own here), its map on screen.</summary>
    private static Adventure ShowAdventure()
    {
        // The object gets the name made of the singleton's prefix and the type name, as an
        // adventure kept by ComponentSingleton has.
        var adventure = new GameObject(ComponentSingleton<Adventure>.ObjectNamePrefix + nameof(Adventure)).AddComponent<Adventure>();
        adventure.Appear();
        return adventure;
    }

    [Fact]
    public void An_adventure_left_from_an_earlier_run_is_gone_as_the_menu_wakes_and_the_adventure_data_is_read()
    {
        ShowAdventure();
        // Confirms the leftover is really there, since the check after loading would otherwise
        // pass without proving anything.
        Assert.True(Adventure.HaveInstance);
        Assert.NotNull(SceneManager.LoadScene(OverseaMenuSceneBuilder.SceneName));
        // Before any frame has run its end-of-frame clean-up.
        Assert.False(Adventure.HaveInstance);
    }

    [Fact]
    public void The_menu_reads_the_saved_adventure_state_when_it_starts()
    {
        // Shows that nothing has read the data yet, so the later true must come from opening the
        // menu.
        Assert.False(AdventureDatabase.IsInitialized);
        Open();
        Assert.True(AdventureDatabase.IsInitialized);
    }

    [Fact]
    public void The_back_key_on_main_does_not_leave_for_the_splash_while_an_adventure_map_shows()
    {
        var stage = Open();
        var adventure = ShowAdventure();
        _engine.Step(120);
        Back();
        // The back key still sends the splash message while the map shows; what is held back is
        // the leaving itself, which the next two checks cover.
        Assert.Equal(["splash"], _messages);
        Assert.False(stage.IsLeaving);
        Assert.False(SceneSwitcher.IsLoading);

        adventure.Disappear();
        _engine.Step(120);
        Back();
        // The second press adds a second message, and with the map gone the stage now really
        // leaves.
        Assert.Equal(["splash", "splash"], _messages);
        Assert.True(stage.IsLeaving);
        Assert.Equal(LoaderType.InOutHasWhiteOverlay, LwLoader.UseLoaderType);
    }

    [Theory]
    [InlineData(FestivalType.None, MenuStage.MenuMusic)]
    [InlineData(FestivalType.Christmas, OverseaMenuStage.FestivalMusic)]
    [InlineData(FestivalType.CNY, OverseaMenuStage.FestivalMusic)]
    public void A_house_festival_plays_the_festival_music_else_the_menu_music(FestivalType festival, string music)
    {
        // Set before the scene loads, because the menu picks its music while opening.
        FestivalManager.Instance.FestivalType = festival;
        Open();
        // The player reports the name held in the sound asset, not the resource path, so the asset
        // is loaded to get the name to compare.
        var expected = Resources.Load<SoundInfo>(music)!;
        Assert.Equal(expected.Name, SoundManagerGame.Instance!.CurrentMusicName);
        Assert.NotEqual(-1, SoundManagerGame.Instance.MusicId);
    }

    // Bravik's lamp in the shipped reward database: a furniture gift.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_waiting_gift_is_looked_at_only_once_the_adventure_tile_has_been_tapped(bool tapped, bool looked)
    {
        // The same gift waits in both cases, so this flag alone decides the outcome.
        AdventureDatabase.FirstClickButton = tapped;
        DataManager.Instance.CachedGameData.RemainRewardData.LastRwardId = 10004;
        GlobalVariables.Set(MenuManager.HasGift, true);
        GameSession.LastCategoryEntered = GameMenuCategoryType.LifeSkills;
        Open();
        _engine.Step(30);
        // GiftIsUnlockable serves as the trace of the gift having been looked at: it stays false
        // when the tile was never tapped.
        Assert.Equal(looked, GlobalVariables.Get<bool>(MenuManager.GiftIsUnlockable));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_feature_popup_waits_for_the_guide_the_adventure_tile_tapped_and_the_guide_allowing_it(bool tapped, bool guideAllows, bool offered)
    {
        // A saved version would count as already offered, so the key is removed; a missing key
        // reads as 0 below.
        Preferences.DeleteKey(UpdateFeaturePopUp.FEATURE_POP_UP);
        AdventureDatabase.FirstClickButton = tapped;
        // This setting sits on a shared instance, so the finally block sets it back to true even
        // when an assertion fails.
        BravikWorld.Lessons.NewUserGuideManager.Instance.CanShowFeaturePopUp = guideAllows;
        try
        {
            // From the splash the popup is offered as the camera reaches the menu.
            SwitchSceneState.LastSceneType = SwitchSceneStateType.SplashScreen;
            // Open is not used here because it marks the last scene as a game, and this test needs
            // the splash.
            Assert.NotNull(SceneManager.LoadScene(OverseaMenuSceneBuilder.SceneName));
            _engine.Step(4);
            var stage = EngineObject.FindFirstObjectByType<OverseaMenuStage>()!;
            Assert.True(stage.MenuReady);
            // An offer leaves three traces that must agree: the message, the stage's flag and the
            // saved version. When either condition is missing there are none, and the saved
            // version stays 0, so the offer is not used up.
            Assert.Equal(offered ? ["popup Feature Popup"] : [], _messages);
            Assert.Equal(offered, stage.IsFirstFeaturePopUp);
            Assert.Equal(offered ? UpdateFeaturePopUp.UPDATE_VERSION : 0, Preferences.GetInt(UpdateFeaturePopUp.FEATURE_POP_UP, 0));
        }
        finally
        {
            BravikWorld.Lessons.NewUserGuideManager.Instance.CanShowFeaturePopUp = true;
        }
    }
}
