/*
 * Runs the menu on the Raylib backend in a real window and photographs three views in turn: main
 * page, life skills page and feature popup. Pictures are judged by their share of dark pixels and
 * not against stored images, while text widths and tile counts are read from the live objects. All
 * views share one host, whose data goes into a temporary folder that is deleted at the end.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Menu;

/// <summary>The overseas menu in a real window: the main page, a category page and the feature popup, at two window sizes.</summary>
[Collection("Engine")]
public sealed class OverseaMenuWindowTests
{
    private static Texture2D Shoot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, name);

    /// <summary>
    /// Counts near-black pixels: (60, 60, 75) counts, while (60, 60, 80) does not, as each limit is
    /// exclusive.
    /// </summary>
    private static int Inky(Texture2D frame) => frame.GetPixels32().Count(static p => p.R < 70 && p.G < 70 && p.B < 80);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_window_shows_the_main_page_a_category_page_and_the_feature_popup(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-oversea-shot-").FullName;
        MenuTileDataManager.DestroySingleton();
        using (var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = width, WindowHeight = height }))
        {
            LocalizeStringManager.Initialize();
            // Loading needs frames to progress, so they are run by hand, at most 600 of them, to
            // keep a failed load from hanging the test.
            for (int i = 0; i < 600 && !LocalizeStringManager.IsLoaded; i++) host.Loop.RunFrame(1.0 / 60.0);
            OverseaMenuSceneBuilder.Register();
            // The feature popup was offered before: the pages show on their own.
            Preferences.SetInt(UpdateFeaturePopUp.FEATURE_POP_UP, UpdateFeaturePopUp.UPDATE_VERSION);
            SceneManager.LoadScene(OverseaMenuSceneBuilder.SceneName);
            var main = Shoot(host, 30, $"oversea-main-{width}x{height}");
            // More than half a percent of the picture must be dark: over 4608 pixels at 1280x720
            // and over 10368 at 1920x1080. An empty or plain light page fails.
            Assert.True(Inky(main) > main.Width * main.Height / 200, "outlined entry tiles");

            var strip = EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!;
            strip.SwitchMenuCategory(OverseaGameMenuCategoryType.LifeSkills, true);
            var page = Shoot(host, 30, $"oversea-lifeskills-{width}x{height}");
            // Half a unit of slack absorbs rounding: on a card 200 wide, a title of 200.5 passes
            // and one of 201 fails.
            foreach (var tile in ((OverseaGameMenuCategory)strip.Pages[OverseaGameMenuCategoryType.LifeSkills]).MenuTiles)
                Assert.True(tile.TitleText!.PreferredWidth <= tile.TitleText.RectTransform.Rect.Width + 0.5f, tile.TitleText.Text + " runs past its card");
            Assert.True(Inky(page) > page.Width * page.Height / 200, "outlined game tiles");

            var stage = EngineObject.FindFirstObjectByType<OverseaMenuStage>()!;
            // Sent by hand, because the version saved above keeps the menu from offering the popup
            // itself.
            MessageCenter.Instance.TriggerEvent<EngineObject>(MessageID.DES_PopUp, stage.FeaturePopUp!, MessageReceiverID.DES_MESSAGE);
            var popup = Shoot(host, 30, $"oversea-feature-popup-{width}x{height}");
            var shown = EngineObject.FindFirstObjectByType<UIPopUpController>()!.Content;
            Assert.NotNull(shown);
            Assert.Equal(3, shown!.GetComponentsInChildren<UpdateFeaturePopupTile>().Length);
            Assert.True(shown.GetComponentsInChildren<GameCategoryItem>().Length >= 3, "each new game shows its tags");
            // Done inside the using block, while the host is still running.
            foreach (var manager in EngineObject.FindObjectsByType<OverseaMenuManager>()) EngineObject.DestroyImmediate(manager.GameObject);
        }
        MenuTileDataManager.DestroySingleton();
        World.OverseaContentData = null;
        // Deleted only after the host has been disposed, since this was its data directory.
        Directory.Delete(dir, true);
    }
}
