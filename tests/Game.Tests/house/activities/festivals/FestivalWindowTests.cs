/*
 * Opens the real house scene in a window for a given festival, turns the radio on and saves a
 * screenshot for a person to look at. The settings are stored first, then read, and the scene is
 * loaded last, since some decorations take the festival once at start. Assertions cover the
 * festival, the tree and the radio, while the look itself is left to the picture.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>Window screenshots of the ground floor dressed for each festival, with the radio playing.</summary>
[Collection("Engine")]
public sealed class FestivalWindowTests
{
    [SkippableTheory]
    [InlineData(FestivalType.None)]
    [InlineData(FestivalType.Christmas)]
    [InlineData(FestivalType.CNY)]
    public void The_ground_floor_wears_the_festival_of_the_stored_remote_settings_and_the_radio_plays(FestivalType festival)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        FestivalManager.DestroySingleton();
        var window = new RaylibBackend();
        // A fresh data directory per case keeps the preferences of one festival from reaching the
        // next.
        using var host = EngineHost.Start(window, new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = Directory.CreateTempSubdirectory("bw-festival-window-").FullName });
        try
        {
            // An offline start: the copy of the remote settings kept from the last download.
            Preferences.SetString(RemoteJsonDataManager.RemoteJsonDataKey, "{\"VersionNumber\": 3, \"FestivalType\": " + (int)festival + "}");
            RemoteJsonDataManager.DownloadJson("");
            HouseSceneBuilder.Register();
            SceneManager.LoadScene(HouseSceneBuilder.SceneName);
            EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
            host.Step(10);
            var radio = EngineObject.FindFirstObjectByType<Radio>()!;
            radio.Toggle();
            host.Step(90);
            var firework = EngineObject.FindFirstObjectByType<CNYFirework>();
            // The shot catches a burst at its widest.
            if (firework != null)
            {
                // The show launches at intervals, so the test steps up to 400 frames until a
                // launch sound has an id, then 20 more for the burst to spread.
                Assert.True(host.StepUntil(() => firework._soundId > 0, 400), "no firework was launched");
                host.Step(20);
            }

            Assert.Equal(festival, FestivalManager.Instance.FestivalType);
            // Comparing two booleans checks both directions: the tree must be present at Christmas
            // and absent for the other two cases.
            Assert.Equal(festival == FestivalType.Christmas, EngineObject.FindFirstObjectByType<ChristmasTree>() != null);
            Assert.True(radio.IsOn);
            string path = Path.Combine(HouseActivityShots.Folder(), "house-festival-" + festival + ".png");
            Assert.True(window.SaveScreenshot(path), "screenshot " + festival);
            Console.WriteLine("Festival screenshot: " + path);
        }
        finally
        {
            // The manager is a singleton that would carry this festival into later tests, so it is
            // destroyed even when an assertion fails, and before the host is disposed.
            FestivalManager.DestroySingleton();
        }
    }
}
