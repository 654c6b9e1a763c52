using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.ShellStartup;

/// <summary>
/// The App's start frame by frame: the splash's first frame draws every one of its pictures from rasters the workers
/// made while the launch's first steps ran, rasterises none itself and leaves none on the way; the start button shows
/// only later, once the launch is through, and leads to the menu.
/// </summary>
[Collection("Engine")]
public sealed class SplashFirstFrameRastersTests
{
    private static readonly string[] FirstFramePictures =
    [
        "Splash/Pictures/Sun", "Splash/Pictures/Cloud", "Splash/Pictures/Hills", "Splash/Pictures/Bravik/Body",
        "Splash/Pictures/Bravik/Arm", "Splash/Pictures/Mobo/Body", "Splash/Pictures/Mobo/Arm", "Splash/Pictures/Foreground",
        "Splash/Pictures/LogoPlate",
    ];

    [Fact]
    public void The_first_frame_draws_the_splash_from_rasters_made_on_workers_and_the_button_comes_after()
    {
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-splash-first-").FullName);
        var backend = new HeadlessBackend();
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, backend, out _)!;
        using var made = new PicturesMadeInDraws();

        host.Step(1);

        var drawn = backend.Recorder.LastFrame.Select(static c => c.TextureName).OfType<string>().ToHashSet();
        Assert.All(FirstFramePictures, name => Assert.Contains(name, drawn));
        Assert.True(made.Names.Count == 0, $"rasterised in the first frame's draws: {string.Join(", ", made.Names)}");
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        Assert.False(StartButton() is { GameObject.ActiveInHierarchy: true }, "the start button showed in the first frame");

        Assert.True(host.StepUntil(static () => StartButton() is { GameObject.ActiveInHierarchy: true } && ZunInputManager.Instance!.IsEnableInput(), 1200),
            "the splash's start button never showed");
        StartButton()!.OnPointerClickByOutside();
        Assert.True(ShellScenes.MenuReturnJourney.StepUntilUncovered(host), "the menu never showed uncovered");
        Application.Quit();
    }

    private static SplashScreenButton? StartButton() => EngineObject.FindFirstObjectByType<SplashScreenButton>();
}
