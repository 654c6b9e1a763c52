/*
 * Walks through Mobo's house in the headless App and checks that tapping an object there opens the
 * book assigned to it. The walk helper enters the house and does the tapping, the camera is sent
 * up floor by floor until the object is within reach, and the tap is aimed at the object's world
 * position. The book is then recognised by the session's last played game and by its title label.
 */
using BravikWorld.Engine;
using BravikWorld.MoboHouse;
using BravikWorld.Shell;
using BravikWorld.Video.Books;

namespace BravikWorld.Tests.Video.Books;

/// <summary>The App run headless: the book objects of Mobo's house, tapped as a child taps them, open their books.</summary>
[Collection("Engine")]
public class MoboHouseBookTests
{
    private const int Finger = 5;

    /// <summary>
    /// A fresh directory for each case, so no saved state passes from one run to the next.
    /// </summary>
    private static string TempDir() => BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-books-").FullName);

    [Theory]
    [InlineData("Bookshelf", MinigameType.BookShapes, "Shapes All Around")]
    [InlineData("Telescope", MinigameType.BookWeather, "What Is the Weather?")]
    public void A_book_object_of_mobos_house_opens_its_picture_book(string name, MinigameType type, string title)
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        using var language = BookLanguage.Set(BravikWorld.Framework.KezBaseLanguage.English);
        // Checks the object's assignment first, so a changed table fails here and not as a long
        // wait for the wrong book.
        Assert.Equal(type, SecondHouseSceneBuilder.ContentObjects[name]);
        var walk = new BravikWorld.Tests.MoboHouse.SecondHouseWalk(host, Finger);
        walk.Enter();
        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        var item = EngineObject.FindObjectsByType<SvgRenderer>().First(r => r.GameObject.Name == name);
        // The floor buttons at the right edge take the camera up to the object's floor.
        while (item.Transform.Position.Y - camera.Transform.Position.Y > 6f)
        {
            // Read before the tap, because the wait expects exactly one floor more and a camera at
            // rest; tapping again while it moves could miscount.
            int floor = camera.CurrentFloorLevelID;
            // An offset from the middle of a 1920 by 1080 screen, giving the point 1810, 965.
            walk.Tap(new Vector2(960f + 850f, 540f + 425f));
            Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == floor + 1, 240), "the camera never went up from floor " + floor);
        }
        walk.TapWorld(camera.Camera, item.Transform.Position);

        // Waits until the book accepts gestures, not merely until it exists, so its labels are
        // ready to read.
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BookHandler>() is { TakesGestures: true }, 900), name + " opened no book: " + SceneManager.GetActiveScene().Name);
        Assert.Equal(type, GameSession.LastMiniGamePlayed!.Type);
        var model = EngineObject.FindFirstObjectByType<BookModelController>()!;
        Assert.Equal(title, model.Label(2)!.Text);
        Application.Quit();
    }
}
