using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// The running App in Simplified Chinese (the lessons are offered there), reached by a finger: the splash's start
/// button when the run starts there, the main page's lesson tile, the lesson menus' cards and the back key.
/// </summary>
public sealed class LessonMenuRun : IDisposable
{
    private readonly IDisposable _language;
    private readonly bool _ownsDirectory;

    public LessonMenuRun(string? dataDirectory = null, Func<EngineHost, VideoMenuRun>? finger = null, IEngineBackend? backend = null, EngineOptions? options = null)
    {
        _language = BravikWorld.Tests.ShellData.ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        _ownsDirectory = dataDirectory == null;
        DataDirectory = dataDirectory ?? BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-lesson-menu-").FullName);
        options ??= new EngineOptions { Headless = true, SceneName = "Menu" };
        options.DataDirectory = DataDirectory;
        Host = BravikWorld.App.Program.Start(options, backend ?? new HeadlessBackend(), out _)!;
        Finger = finger?.Invoke(Host) ?? new VideoMenuRun(Host);
        if (string.IsNullOrEmpty(options.SceneName)) TapSplashStart();
        Finger.WaitForMenu();
    }

    /// <summary>A run from the splash: its start button, tapped once it takes taps.</summary>
    private void TapSplashStart()
    {
        SplashScreenButton? start = null;
        Assert.True(Host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { GameObject.ActiveInHierarchy: true }
            && ZunInputManager.Instance?.IsEnableInput() == true, 1200), "the splash's start button never took a tap");
        Finger.Tap(start!);
    }

    public string DataDirectory { get; }
    public EngineHost Host { get; }
    public VideoMenuRun Finger { get; }
    public MenuScrollView Strip => Finger.Strip;
    public MenuCategoryBase? SubMenu => Finger.SubMenu;

    /// <summary>The main page's lesson tile, tapped, and the lesson page it shows.</summary>
    public InteractVideoMenuCategory OpenLessons()
    {
        var tile = Strip.MainMenu!.MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == GameMenuCategoryType.InteractVideos);
        Finger.Tap(tile);
        Assert.True(Host.StepUntil(() => Strip.CurrentCategoryType == GameMenuCategoryType.InteractVideos
            && Strip.Pages[GameMenuCategoryType.InteractVideos].IsAppear, 300), "the lesson page never showed");
        Host.Step(60);
        return Assert.IsType<InteractVideoMenuCategory>(Strip.Pages[GameMenuCategoryType.InteractVideos]);
    }

    public T Open<T>(Component tile) where T : MenuCategoryBase
    {
        Finger.Tap(tile);
        Assert.True(Host.StepUntil(() => SubMenu is T { IsAppear: true }, 300), typeof(T).Name + " never opened, on top: " + SubMenu?.GetType().Name);
        Host.Step(60);
        return (T)SubMenu!;
    }

    /// <summary>Presses the back key once the menu takes input again (a sub-menu's move holds it).</summary>
    public void PressBack()
    {
        Assert.True(Host.StepUntil(static () => ZunInputManager.Instance?.HeldKeys.Any() != true, 300), "the menu kept its input held");
        Finger.PressBack();
    }

    /// <summary>Marks the intro book as read by the current child, for runs about what comes after it.</summary>
    public static void ReadIntroBook()
    {
        Preferences.SetInt(NewUserGuideIntroController.IntroBookKey, 1);
        Preferences.Save();
    }

    public static InteractVideoMenuTile CategoryTile(InteractVideoMenuCategory page, int category)
        => page.MenuTiles.OfType<InteractVideoMenuTile>().Single(t => t.InteractVideoEntry!.ContentIndex.F1 == category);

    public static InteractVideoCourseTile CourseTile(InteractVideoCourseMenu menu, int course)
        => menu.MenuTiles.OfType<InteractVideoCourseTile>().Single(t => t.GetEntry()!.ContentIndex.F2 == course);

    public static InteractVideoCourseStepTile StepTile(InteractVideoCourseStepMenu menu, int step)
        => menu.MenuTiles.OfType<InteractVideoCourseStepTile>().Single(t => t.StepTileEntry!.ContentIndex.F3 == step);

    public void Dispose()
    {
        Application.Quit();
        Host.Dispose();
        _language.Dispose();
        NewUserGuideManager.DestroySingleton();
        // The progress, catalogue and remote state of this run must not reach the next one (a restart starts afresh).
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        if (_ownsDirectory) Directory.Delete(DataDirectory, recursive: true);
    }
}
