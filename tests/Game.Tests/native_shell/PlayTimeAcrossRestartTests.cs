/*
 * Runs the whole app headless twice on one data folder to show that the day's play time is kept
 * between runs. The first run goes through the splash, the menu and the parents' gate to set a
 * fifteen-minute limit, then plays about ten minutes of it. After the host is disposed and the
 * shell state reset, the second run reads the limit back and must reach the popup within the
 * minutes that remain. StartToMenu, OpenParentCentre and TapStep drive the real interface by taps,
 * each waiting until its target is ready.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Menu;
using BravikWorld.NativeShell;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.NativeShell;

/// <summary>A parent sets the day's limit, the child plays part of it, the game is closed and started again the same day.</summary>
[Collection("Engine")]
public sealed class PlayTimeAcrossRestartTests : IDisposable
{
    // One counted second a frame: the day's minutes pass in frames.
    private const float SecondsAFrame = 60f;
    /// <summary>
    /// Both runs share this folder, which is what carries the limit and the count over. It is
    /// seeded with consent already agreed, and xUnit builds a new instance, so a new folder, for
    /// each test.
    /// </summary>
    private readonly string _data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-play-time-restart-").FullName);

    public void Dispose()
    {
        // The test ends with the limit popup still up and so with sound paused; this static flag
        // would otherwise reach the next test.
        AudioListener.Pause = false;
        ShellData.ShellTestState.Reset();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Minutes_played_before_the_game_was_closed_still_count_after_it_starts_again()
    {
        // The using block must end before the second start, so that the first run is closed when
        // the folder is opened again.
        using (var host = StartToMenu())
        {
            var run = new VideoMenuRun(host);
            OpenParentCentre(host, run);
            var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
            run.Tap(ui.SecondaryRow!.ServiceObjects.Single(static s => s.ID == LimitActivityManager.ServiceNameConst).ObjectTransform.GetComponentInChildren<Button>()!);
            var limit = LimitActivityManager.Instance;
            Assert.True(host.StepSettledUntil(() => limit.SettingPage != null, 120), "the play-time tile opened no page");
            host.StepSettled(30);
            TapStep(host, run, limit.SettingPage!, 15);
            run.Tap(limit.SettingPage!.CloseButton!);
            host.StepSettled(30);
            Assert.Equal(15, limit.LimitActivityTime);
            run.Tap(ui.CloseButton!.Button!);
            host.StepSettled(30);

            // Speeded up only after the limit is set, just before the game's tile starts the
            // count.
            limit.AddTimeDelta = SecondsAFrame;
            MenuSession.TapTile(n => host.StepSettled(n), MinigameType.GameMemory);
            // Ten minutes are 600 counted seconds, about 600 frames at this rate, so 1200 leaves
            // room for loading. It stays under the limit's 900 seconds, hence no popup yet.
            Assert.True(host.StepSettledUntil(() => limit.CurrentTime >= 10 * 60f, 1200), "the game did not count: " + limit.CurrentTime);
            Assert.Null(limit.Popup);
        }

        // A new run of the app on the same data folder: only the stored day's count carries over.
        ShellData.ShellTestState.Reset();
        using (var host = StartToMenu())
        {
            var limit = LimitActivityManager.Instance;
            // Nothing in this run has set a limit, so fifteen can only come from the store.
            Assert.Equal(15, limit.LimitActivityTime);
            limit.AddTimeDelta = SecondsAFrame;
            // The wait after this tap is what proves the carry-over: it allows 8 * 60 = 480
            // frames. The remaining 300 seconds fit in that, while a count begun again from zero
            // would need 900 and run out of frames.
            MenuSession.TapTile(n => host.StepSettled(n), MinigameType.GameMemory);
            // Five minutes are left of the fifteen, not a fresh fifteen.
            Assert.True(host.StepSettledUntil(() => limit.Popup != null, 8 * 60), "the limit popup did not come after the rest of the day's minutes: " + limit.CurrentTime);
        }
    }

    private EngineHost StartToMenu()
    {
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _data }, new HeadlessBackend(), out _)!;
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<SplashScreenButton>()?.GameObject.ActiveInHierarchy == true
            && ZunInputManager.Instance!.IsEnableInput(), 900), "the splash's start button never showed");
        // The button showing is not enough: the wait above also needs input enabled, or this tap
        // could be lost.
        new VideoMenuRun(host).Tap(EngineObject.FindFirstObjectByType<SplashScreenButton>()!);
        Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading, 900),
            "the start button did not open the menu: " + SceneManager.GetActiveScene().Name);
        host.StepSettled(30);
        return host;
    }

    private static void OpenParentCentre(EngineHost host, VideoMenuRun run)
    {
        var ui = (KezMyCenterDefaultUI)KezMyCenter.Instance.UI!;
        Assert.True(host.StepSettledUntil(() => ui.EntryButton!.IsInteractable, 600), "the parents' entry never took taps");
        run.Tap(ui.EntryButton!.Button!);
        Assert.True(host.StepSettledUntil(static () => KezParentsLockManager.Instance?.Controller?.CurrentParentsLock is KezParentsLockChinaHard { IsInteractable: true }, 300), "no parents' gate");
        var gate = (KezParentsLockChinaHard)KezParentsLockManager.Instance!.Controller!.CurrentParentsLock!;
        // The sum differs from gate to gate, so the key is picked by the formula's own result.
        run.Tap(gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult()).GetComponent<Button>()!);
        Assert.True(host.StepSettledUntil(() => ui.Overlay!.ActiveSelf, 300), "the gate's right answer did not open the parent centre");
        host.StepSettled(30);
    }

    /// <summary>A parent's tap on the slider's track where the step of those minutes stands.</summary>
    private static void TapStep(EngineHost host, VideoMenuRun run, LimitActivitySettingPage page, int minutes)
    {
        // The handle's parent is the track, and the step's fraction is laid along its width from
        // the left edge. With XMin -100 and width 200, a fraction of 0.25 gives x = -50. The point
        // then goes from local to world to screen space, where taps are made.
        var area = (RectTransform)page.Slider!.HandleRect!.Parent!;
        var rect = area.Rect;
        // Single throws if the page has no step of these minutes, or more than one.
        float fraction = page.LimitSteps.Single(s => s.LimitTime == minutes).LimitStepPercentage;
        var world = area.TransformPoint(new Vector3(rect.XMin + rect.Width * fraction, rect.Center.Y, 0f));
        run.Tap(RectTransformUtility.UiToScreenPoint(area, world));
        host.StepSettled(5);
        Assert.Equal(minutes, page.ChosenMinutes);
    }
}
