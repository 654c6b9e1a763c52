using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// The switch from the menu into the house in a running App: the house is built over several frames under the
/// loader's full white cover, and its mascots' barks play once it is open.
/// </summary>
[Collection("Engine")]
public class HouseSwitchTests
{
    private static string TempDir() => BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-switch-").FullName);

    /// <summary>Every object of the scene, inactive ones too.</summary>
    private static int Objects(BravikWorld.Engine.Scene scene)
    {
        static int Count(GameObject go) => 1 + go.Transform.Children.Sum(static c => Count(c.GameObject));
        return scene.GetRootGameObjects().Sum(Count);
    }

    /// <summary>The loader's white cover hides the whole screen.</summary>
    private static bool Covered()
    {
        var fader = EngineObject.FindFirstObjectByType<LwLoader>()?.Fader;
        var white = fader?.LoadingImageBackground;
        return white != null && white.GameObject.ActiveInHierarchy && white.Color.A >= 0.99f;
    }

    [Fact]
    public void The_house_tile_opens_a_house_built_over_several_frames_under_the_full_cover_and_its_mascots_barks_play()
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        Assert.True(HouseFromMenu.MenuTakesTaps(host, 300), "the menu never took taps");
        host.Step(30);
        bool loaded = false;
        SceneManager.SceneLoaded += (scene, _) => loaded |= scene.Name == "House";

        // The child taps the house tile on the main page.
        MenuSession.Tap(frames => host.Step(frames), EngineObject.FindFirstObjectByType<HouseTile>()!);
        var growth = new List<int>();
        var uncovered = new List<int>();
        for (int frame = 0; frame < 900 && !loaded; frame++)
        {
            host.Step();
            if (loaded || SceneManager.GetSceneByName("House") is not { } house) continue;
            growth.Add(Objects(house));
            if (!Covered()) uncovered.Add(frame);
        }

        Assert.True(loaded, "the house never finished loading");
        Assert.Empty(uncovered);
        // No single frame builds the whole house: its objects arrive in several steps.
        Assert.True(growth.Distinct().Count() >= 4, "the house arrived in " + growth.Distinct().Count() + " steps: " + string.Join(", ", growth.Distinct()) + " objects");
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 600), "the house never opened");

        // Bravik eats and barks, as food in his mouth makes him.
        var bravik = EngineObject.FindObjectsByType<ActorBridge>().First(b => b.ActorId == MascotDefaults.BravikActorId);
        Assert.True(host.StepUntil(() => bravik.IsIdleState, 600), "Bravik never stood idle");
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, FoodBark, MascotDefaults.BravikActorId);
        float loudest = 0f;
        var output = new float[512];
        AudioSource? voice = null;
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            voice ??= bravik.GetComponentsInChildren<AudioSource>(true).FirstOrDefault(static s => s.IsPlaying);
            AudioListener.GetOutputData(output, 0);
            loudest = Math.Max(loudest, output.Max(MathF.Abs));
        }

        Assert.NotNull(voice);
        Assert.True(loudest > 0.01f, "the bark was silent");
        Application.Quit();
    }

    [Fact]
    public void A_first_visit_keeps_every_furniture_slots_choice_on_disk()
    {
        string data = TempDir();
        var options = new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        Assert.True(HouseFromMenu.MenuTakesTaps(host, 300), "the menu never took taps");
        host.Step(30);

        MenuSession.Tap(frames => host.Step(frames), EngineObject.FindFirstObjectByType<HouseTile>()!);
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 900), "the house never opened");
        host.Step(2);

        var slots = EngineObject.FindObjectsByType<BravikWorld.House.HouseSectionSwitcher>().Where(static s => s.SwitcherIcons.Count > 0).ToList();
        Assert.NotEmpty(slots);
        string file = File.ReadAllText(Path.Combine(data, Preferences.FileName));
        Assert.All(slots, s => Assert.Contains("\"" + s.PreferenceKey + "\"", file));
        Application.Quit();
    }

    [Fact]
    public void On_a_slow_machine_the_house_file_is_read_an_object_a_frame_under_the_cover_and_the_house_then_works()
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        // A share of no time: every part of a build under the cover waits for a frame of its own.
        CoverBuildBudget.FrameMilliseconds = 0;
        Assert.True(HouseFromMenu.MenuTakesTaps(host, 1200), "the menu never took taps");
        host.Step(30);

        MenuSession.Tap(frames => host.Step(frames), EngineObject.FindFirstObjectByType<HouseTile>()!);
        long read = 0, most = 0;
        int readingFrames = 0;
        bool uncoveredWhileReading = false;
        for (int frame = 0; frame < 3000 && EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady != true; frame++)
        {
            long before = SceneFile.ObjectsRead;
            host.Step();
            long now = SceneFile.ObjectsRead - before;
            read += now;
            most = Math.Max(most, now);
            if (now > 0) readingFrames++;
            uncoveredWhileReading |= now > 0 && !Covered();
        }

        Assert.True(EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, "the house never opened");
        Assert.True(read >= 150, "the house's files gave " + read + " objects");
        // The house file's objects came one a frame; the largest read in one frame is the festival part's own small file.
        Assert.True(readingFrames >= 150, "the objects were read in " + readingFrames + " frames");
        Assert.True(most <= HouseFestivalObjects, "one frame read " + most + " objects");
        Assert.False(uncoveredWhileReading, "the cover lifted while the house was read");

        // The house works: its rooms' slots are wired, both mascots stand in it, its home button leads back to the menu.
        Assert.NotEmpty(EngineObject.FindObjectsByType<BravikWorld.House.HouseSectionSwitcher>());
        Assert.Equal(2, EngineObject.FindObjectsByType<ActorBridge>().Length);
        host.Step(60);
        MenuSession.Tap(frames => host.Step(frames), HouseFromMenu.ScreenButton("Home Button"));
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading
            && EngineObject.FindFirstObjectByType<LwLoader>() == null, 3000), "the menu never came back");
        Application.Quit();
    }

    // The festival part's file, read whole in a part of the house's build.
    private const int HouseFestivalObjects = 38;

    /// <summary>The bark food makes Bravik say.</summary>
    private const int FoodBark = 1;
}
