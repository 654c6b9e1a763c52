/*
 * Plays the collection page through real input, with OpenPage as the common start: it opens the
 * game, waits for the make step, taps the button and hands back the step and the page. Each test
 * then leaves the page in its own way and checks that Time.TimeScale is 1 again and that what lies
 * behind the page, the game or the menu, can still be used. The reward save data is a singleton
 * that outlives a test, so it is dropped before and after each one.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>
/// The collection page opened by a tap on the make step's collection button, from the game opened by its menu tile:
/// it pauses the game, scrolls by a drag, and the child leaves it by its back button, the back key or the home button.
/// </summary>
[Collection("IceCream")]
public sealed class CollectionPageTests : IDisposable
{
    /// <summary>
    /// Filled by OpenPage, because only there is it known whether a window is wanted. It stays null
    /// in a skipped test, which is why Dispose checks for it.
    /// </summary>
    private IceCreamMakingPlay _play = null!;

    public CollectionPageTests() => Wexa2RewardSaveData.DestroySingleton();

    public void Dispose()
    {
        _play?.Dispose();
        Wexa2RewardSaveData.DestroySingleton();
    }

    private (MakeIceCreamStep Step, Wexa2_CollectionPage Page) OpenPage(bool window = false)
    {
        _play ??= new IceCreamMakingPlay(window);
        var step = _play.Open();
        var button = step._collectionButton!;
        var cones = step._chooseConeView!;
        // Waits for the first cone as well as the button, since a later tap aims at that cone.
        Assert.True(_play.Scene.StepUntil(() => button.GameObject.ActiveInHierarchy && cones.ConeOptions.Count > 0 && cones.ConeOptions[0].GameObject.ActiveInHierarchy),
            "the collection button or the cones never showed\n" + _play.Trace);
        _play.Scene.Step(65);
        _play.Tap(button.Transform.Position);
        Assert.True(step.CollectionPage != null, "the tap on the collection button opened nothing\n" + _play.Trace);
        _play.Scene.Step(2);
        return (step, step.CollectionPage!.GetComponent<Wexa2_CollectionPage>()!);
    }

    [Fact]
    public void The_page_pauses_the_game_scrolls_within_its_limit_and_its_back_button_closes_it_and_the_game_plays_on()
    {
        var (step, page) = OpenPage();
        Assert.Equal(0f, Time.TimeScale);
        // The page's back button sits where the collection button is: only one of them can take the tap.
        Assert.False(step._collectionButton!.GameObject.ActiveInHierarchy, "the collection button stayed active under the page");

        // A tap on the page over a cone on offer stays on the page.
        _play.Scene.Step(65);
        // The cone lies under the page, so a choice made here would mean that the tap went through
        // to the paused game.
        _play.Tap(step._chooseConeView!.ConeOptions[0].Transform.Position);
        Assert.Null(step._chooseConeView.ChooseCone);
        Assert.True(step.CollectionPage != null, "a tap on the page closed it");

        var content = page._dragNode!;
        float start = content.LocalPosition.Y;
        // The finger goes from y = -3 to y = 1 relative to the page, and the content follows it
        // one to one, hence the 4 units.
        _play.Drag(page.Transform.Position + new Vector3(2f, -3f, 0f), page.Transform.Position + new Vector3(2f, 1f, 0f), 20);
        Assert.Equal(start + 4f, content.LocalPosition.Y, 1);
        // Eight drags of 8 units ask for 64 units of scrolling in all, and the content must stop
        // at the end of its limit instead.
        for (int i = 0; i < 8; i++) _play.Drag(page.Transform.Position + new Vector3(2f, -4f, 0f), page.Transform.Position + new Vector3(2f, 4f, 0f), 20);
        Assert.Equal(page._yLimit.end, content.LocalPosition.Y, 3);

        _play.Scene.Step(65);
        _play.Tap(page._backButton!.Transform.Position);

        Assert.True(step.CollectionPage == null, "the back button did not close the page\n" + _play.Trace);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(step._collectionButton.GameObject.ActiveInHierarchy, "the collection button did not come back");
        // Going on to choose a cone shows that the step itself runs again, not just that the time
        // scale was put back.
        _play.ChooseConeAndWaitForTable(step);
    }

    [Fact]
    public void The_back_key_closes_the_page_and_leaves_the_child_in_the_game_until_pressed_again()
    {
        var (step, _) = OpenPage();

        _play.PressBackKey();
        // These frames leave time for the same key press to leave the game as well, which the
        // checks below would then notice.
        _play.Scene.Step(30);

        Assert.True(step.CollectionPage == null, "the back key did not close the page\n" + _play.Trace);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_play.InMenu);
        // The same step object shows that the game carried on and was not opened anew.
        Assert.Same(step, _play.Step);

        _play.PressBackKey();
        Assert.True(_play.Scene.StepUntil(() => _play.InMenu, 10), "the back key no longer leaves the game\n" + _play.Trace);
    }

    [Fact]
    public void The_home_button_over_the_open_page_reaches_the_menu_which_takes_a_tap_on_the_tile_again()
    {
        // The page is left open on purpose, so the home tap has to work while the game is paused.
        OpenPage();

        _play.TapHomeButton();

        Assert.True(_play.Scene.StepUntil(() => _play.InMenu, 10), "the home tap from the collection page never reached the menu\n" + _play.Trace);
        // The time scale is global, so a 0 left behind by the page would follow the child into the
        // menu.
        Assert.Equal(1f, Time.TimeScale);
        // The stage is looked up anew at each poll, and a missing one counts as not ready yet.
        Assert.True(_play.Scene.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true), "the menu never took taps");
        MenuSession.TapTile(_play.Scene.Step, BravikWorld.Shell.MinigameType.JobWexa);
        // Waits for the continue button and for the loader to finish, so the new game is ready for
        // input and not merely created.
        Assert.True(_play.Scene.StepUntil(() => _play.Game != null && _play.Game._introScreen!._continueButton!.GameObject.ActiveInHierarchy && !BravikWorld.Shell.LwLoader.IsLoading, 30),
            "the tile did not open the game again\n" + _play.Trace);
    }

    [SkippableFact]
    public void In_the_window_the_page_shows_over_the_game_its_back_button_closes_it_and_home_from_it_reaches_the_menu()
    {
        // The skip comes before OpenPage, so no game or window is created without a display.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var (step, page) = OpenPage(window: true);
        _play.Scene.Step(30);
        // The screenshots are for looking at; the test compares none of them, and only its asserts
        // decide the result.
        _play.Window!.Screenshot("ice-cream-collection-page.png");

        _play.Scene.Step(65);
        _play.Tap(page._backButton!.Transform.Position);
        Assert.True(step.CollectionPage == null, "the back button did not close the page");
        _play.Scene.Step(30);
        _play.Window.Screenshot("ice-cream-collection-closed.png");

        _play.Scene.Step(65);
        // Opens the page a second time, which also shows that closing it left the button in
        // working order.
        _play.Tap(step._collectionButton!.Transform.Position);
        Assert.True(step.CollectionPage != null, "the collection did not open again");
        _play.TapHomeButton();
        Assert.True(_play.Scene.StepUntil(() => _play.InMenu && EngineObject.FindFirstObjectByType<BravikWorld.Menu.MenuStage>()?.IsInteractive == true, 20),
            "the home tap from the collection page never reached the menu");
        _play.Scene.Step(30);
        _play.Window.Screenshot("ice-cream-collection-home.png");
    }
}
