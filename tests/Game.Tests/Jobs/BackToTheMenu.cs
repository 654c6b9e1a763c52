using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// What follows a game's end for a child: the menu comes back uncovered, its waiting gifts are handed out one tap at a
/// time, and a tab of its bar opens its page; then the App, started again on the same data folder, does the same.
/// </summary>
public static class BackToTheMenu
{
    /// <summary>Waits for the menu after a game, taps its gifts away and a tab; answers the gifts handed out.</summary>
    public static int HandOutGiftsAndTapATab(EngineHost host, Func<string> trace)
    {
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Menu) && !SceneSwitcher.IsLoading && !LwLoader.IsCovering
            && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 3600),
            $"the menu never came back uncovered (scene {SceneManager.GetActiveScene().Name}, covered {LwLoader.IsCovering})\n" + trace());
        var finger = new VideoMenuRun(host);
        int gifts = 0;
        var popup = EngineObject.FindFirstObjectByType<MenuManager>()!.RewardPopUp;
        for (; popup is { HideAllPage: false } && gifts < 10; gifts++)
        {
            host.Step(60);
            finger.Tap(popup.Block!.GetComponent<RewardPopUpTap>()!);
        }
        Assert.True(popup is null or { HideAllPage: true }, "the gifts were never all handed out\n" + trace());
        finger.WaitForMenu();
        TapAnotherTab(host, finger);
        return gifts;
    }

    /// <summary>
    /// Starts the App on <paramref name="dataDirectory"/> from the splash's start button, to a menu that takes a tap;
    /// answers the gifts that still waited there.
    /// </summary>
    public static int StartTheAppAgain(string dataDirectory)
    {
        var exceptions = new List<string>();
        void OnLog(string text, string stack, LogType type)
        {
            if (type == LogType.Exception) exceptions.Add(text + " " + stack.Split('\n').FirstOrDefault());
        }
        EngineLog.MessageReceived += OnLog;
        try
        {
            using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = dataDirectory }, new HeadlessBackend(), out _)!;
            var finger = new VideoMenuRun(host);
            SplashScreenButton? start = null;
            Assert.True(host.StepUntil(() => (start = EngineObject.FindFirstObjectByType<SplashScreenButton>()) is { } s && s.GameObject.ActiveInHierarchy
                && ZunInputManager.Instance!.IsEnableInput() && !SceneSwitcher.IsLoading, 1200), "the splash's start button never took taps");
            finger.Tap(start!);
            int gifts = HandOutGiftsAndTapATab(host, () => string.Join("\n", exceptions));
            Assert.Empty(exceptions);
            Application.Quit();
            return gifts;
        }
        finally
        {
            EngineLog.MessageReceived -= OnLog;
        }
    }

    private static void TapAnotherTab(EngineHost host, VideoMenuRun finger)
    {
        var shown = finger.Strip.CurrentCategoryType;
        var tab = EngineObject.FindFirstObjectByType<MenuBarManager>()!.MenuBarTiles.First(t => t.GameObject.ActiveInHierarchy && t.CategoryType != shown);
        finger.Tap(tab);
        Assert.True(host.StepUntil(() => finger.Strip.CurrentCategoryType == tab.CategoryType && finger.Strip.Pages[tab.CategoryType].IsAppear, 120),
            $"the tap on the tab of {tab.CategoryType} did not open its page");
    }
}
