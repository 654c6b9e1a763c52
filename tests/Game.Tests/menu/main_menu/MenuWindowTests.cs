/*
 * Opens the menu in a real window and takes pictures of the main page, the Life Skills page, a
 * sub-menu and a popup, one after another in the same host. The pages are judged by how many dark
 * pixels they show, the titles by their measured width and the popup by whether its picture
 * arrived. Pages are switched by direct calls and messages, not by taps. The picture fetch is
 * replaced for the popup and has to be restored even when a check fails.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Menu;

/// <summary>The menu in a real window: the main page and a category page, at two window sizes.</summary>
[Collection("Engine")]
public sealed class MenuWindowTests
{
    private static Texture2D Shoot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, name);

    /// <summary>
    /// Counts nearly black pixels, which stand for the tiles' outlines.
    /// </summary>
    private static int Inky(Texture2D frame) => frame.GetPixels32().Count(static p => p.R < 70 && p.G < 70 && p.B < 80);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_window_shows_the_main_page_and_a_category_page_of_tiles(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-menu-shot-").FullName;
        // Cleared before and after the test, so that tile data from another test does not show up
        // here, nor this test's data elsewhere.
        MenuTileDataManager.DestroySingleton();
        try
        {
            using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = width, WindowHeight = height }))
            {
                LocalizeStringManager.Initialize();
                for (int i = 0; i < 600 && !LocalizeStringManager.IsLoaded; i++) host.Loop.RunFrame(1.0 / 60.0);
                MenuSceneBuilder.Register();
                SceneManager.LoadScene(MenuSceneBuilder.SceneName);
                var main = Shoot(host, 30, $"menu-main-{width}x{height}");
                // Asks for more than one pixel in 200 to be dark: in a 1280 x 720 picture that is
                // 4,608 of 921,600.
                Assert.True(Inky(main) > main.Width * main.Height / 200, "outlined entry tiles");

                var strip = EngineObject.FindFirstObjectByType<MenuScrollView>()!;
                strip.SwitchMenuCategory(GameMenuCategoryType.LifeSkills, true);
                var page = Shoot(host, 30, $"menu-lifeskills-{width}x{height}");
                // Every title fits the band of its card.
                foreach (var tile in ((GameMenuCategory)strip.Pages[GameMenuCategoryType.LifeSkills]).MenuTiles)
                    Assert.True(tile.TitleText!.PreferredWidth <= tile.TitleText.RectTransform.Rect.Width + 0.5f, tile.TitleText.Text + " runs past its card");
                // The same share as for the main page; the sub-menu below has to reach only one in
                // 300.
                Assert.True(Inky(page) > page.Width * page.Height / 200, "outlined game tiles");

                // The payload type is written out as MenuEntry because the compiler would
                // otherwise infer MinigameEntry from the argument.
                BravikWorld.Core.MessageCenter.Instance.TriggerEvent<MenuEntry>(BravikWorld.Core.MessageID.Menu_GetInSubMenu,
                    new MinigameEntry { SubMenuType = SubMenuTypeEnum.ChineseVideo, MenuCategory = (int)GameMenuCategoryType.Featured });
                var subMenu = Shoot(host, 60, $"menu-submenu-{width}x{height}");
                Assert.True(Inky(subMenu) > subMenu.Width * subMenu.Height / 300, "the sub-menu's tiles");
                // Closes the sub-menu before the popup is shown.
                BravikWorld.Core.MessageCenter.Instance.TriggerEvent(BravikWorld.Core.MessageID.Menu_CleanSubMenu);

                // A game popup over the menu, its picture given by address.
                var gift = MenuTilePictures.Load(MenuTilePictures.ComingSoon)!.Rasterize(300, 220);
                // The file has to be written before the popup asks for it. Its address is built
                // the same way here and in the replaced fetch, because the two strings are
                // compared exactly and another address gets null.
                var giftFile = Path.Combine(dir, "gift.png");
                File.WriteAllBytes(giftFile, gift.EncodeToPNG());
                // The picture cache fetches only https addresses; this one is read from its file.
                BravikWorld.Video.EpisodeSaveLoader.Fetch = (url, done) => done(url == new Uri(giftFile).AbsoluteUri ? File.ReadAllBytes(giftFile) : null);
                UIPopupManager.Instance.ShowPopup(UIPopupManager.PopupType.GetAwardPopup,
                    new UIPopupParameterOneButton("A present for you!", "You finished three games today.", null, new Uri(giftFile).AbsoluteUri, "Open it", null, null));
                var popup = Shoot(host, 30, $"menu-popup-{width}x{height}");
                // The picture is set only if the popup's request went through the replaced fetch
                // and the PNG could be decoded, so this covers the whole path from address to
                // sprite.
                Assert.True(GamePopupTests.Shown("UIPopupGetAward")!.GetElement<BravikWorld.WidgetExtend.NetImageController>("icon")!.CurrentSprite != null, "the popup's picture");
                // Removes the menu's managers while the engine is still running, before the using
                // block disposes the host.
                foreach (var manager in EngineObject.FindObjectsByType<MenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
            }
        }
        finally
        {
            // The picture fetch is process-wide: later tests download through the real one.
            BravikWorld.Video.EpisodeSaveLoader.ResetFetch();
        }
        MenuTileDataManager.DestroySingleton();
        Directory.Delete(dir, true);
    }
}
