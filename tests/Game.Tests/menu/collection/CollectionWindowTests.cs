/*
 * Renders the collection book in a real window and judges the screenshots by counting pixels of
 * known colours. The save is filled before the house scene loads, the book is opened by its
 * message, and the content is then scrolled to the Fantasy page for a second look. Message center
 * and dragging state are reset first because they are static, and the test is skipped without a
 * display.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.FrameworkUiWindow;

namespace BravikWorld.Tests.Menu;

/// <summary>Window screenshots of the house's collection book: its button, the Everyday page and a page further down.</summary>
[Collection("Engine")]
public sealed class CollectionWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);
    private static readonly Color32 Berry = new(228, 87, 46, 255);

    [SkippableFact]
    public void The_book_shows_the_Everyday_page_with_its_count_and_scrolls_to_the_other_categories()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        var window = new RaylibBackend();
        // The engine gets a fresh data directory, so the count below starts from an empty save.
        var dir = Directory.CreateTempSubdirectory("bw-collection-window-").FullName;
        using (var host = EngineHost.Start(window, new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 }))
        {
            LocalizeStringManager.Initialize();
            // Waits for the texts, for at most 300 frames, since the screens loaded next show
            // them.
            Assert.True(host.StepUntil(() => LocalizeStringManager.IsLoaded, 300), "the game's texts");
            var save = DataManager.Instance.CachedGameData;
            save.AddActorReward(0, RewardType.Hat, 10007);
            save.AddActorReward(1, RewardType.Clothes, 20014);
            save.AddActorReward(0, RewardType.Furniture, 10102);
            HouseSceneBuilder.Register();
            SceneManager.LoadScene(HouseSceneBuilder.SceneName);
            EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
            WindowShots.Shoot(host, 30, "collection-house-button");

            MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Open_Collection);
            var shot = WindowShots.Shoot(host, 20, "collection-everyday");
            var book = EngineObject.FindFirstObjectByType<CollectionPage>()!;
            Assert.True(book.IsOpen);
            // 4 own looks, 12 starting pieces of furniture, the hat and the clothes make 18.
            // Furniture 10102 is on the Fantasy page and does not count here.
            Assert.Equal("18 / 32", book.ScrollViewPages[0].RewardCounter!.Text);
            // A twentieth of the picture, 46080 pixels at 1280 by 720, must be card colour.
            Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 20, "the reward cards");
            Assert.True(WindowShots.Count(shot, Berry) > 2000, "the title ribbon");

            var content = book.ScrollRect!.Content!;
            var fantasy = book.ScrollViewPages.Single(p => p.Category == CollectionCategory.Fantasy);
            // Page positions are negative going down, so the sign is turned. A page at -1500 puts
            // the content at 1460, leaving 40 units above the page.
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -fantasy.RectTransform.AnchoredPosition.Y - 40f);
            shot = WindowShots.Shoot(host, 20, "collection-fantasy");
            Assert.True(WindowShots.Count(shot, Cream) > shot.Width * shot.Height / 20, "the reward cards further down");
        }
        // Comes after the using block, when the host no longer works in the directory.
        Directory.Delete(dir, recursive: true);
    }
}
