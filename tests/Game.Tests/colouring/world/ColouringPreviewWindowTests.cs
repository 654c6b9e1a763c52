/*
 * Opens the colouring preview in the menu, then switches to a paint-and-play level and colours
 * half of its regions, with a screenshot after each part. ColourWorldVisit drives the menu and
 * ColouringPageVisit the painting page, both on the window's step delegate. The scenes are
 * registered before anything is opened.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Colouring;

/// <summary>In a real window: the colouring world's preview in the menu, then a paint-and-play level half coloured.</summary>
[Collection("Engine")]
public sealed class ColouringPreviewWindowTests
{
    [SkippableFact]
    public void The_menu_preview_and_a_paint_and_play_level_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ColourWorldWindow.Run("bw-colour-preview-", (host, Step) =>
        {
            FrameScene.RegisterScenes();
            var visit = new ColourWorldVisit(Step);
            var preview = visit.OpenPreview();
            Assert.Equal(ColorWorldDatabase.Instance!.CategoryCount, preview.MenuTiles.Count);
            ColourWorldWindowTests.Shoot(host, "colour-world-menu-preview.png");

            // The session and the loader type are set before the scene switch, so the level is
            // already chosen when the Playables scene comes up.
            GameSession.StartSession("Minigames/PaintAndPlay/GamePaintAndPlay", MinigameType.GamePaintAndPlay, null);
            LwLoader.UseLoaderType = LoaderType.InHasOutNotHasWhiteOverlay;
            Assert.True(SceneSwitcher.SwitchScene(SceneID.Playables, false, true, true));
            // Looked up afresh on each call, because controller, level and painting appear one by
            // one while the scene loads. A missing link gives null, which the wait below treats as
            // not ready.
            PaintAndPlay? Level() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<PaintAndPlay>();
            Assert.True(MenuSession.StepUntil(Step, () => Level()?.Painting is { IsReady: true, InIntro: false }
                && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true, 30), "no paint-and-play page");
            Step(90);
            // IsType accepts this exact class only; a derived painting would fail.
            var page = Assert.IsType<ColorWorldPainting_Normal>(Level()!.Painting);
            var pageVisit = new ColouringPageVisit(Step);
            int regions = page.CurrentModel!.NormalPaintConfig.PaintChannels.Length;
            // Integer division rounds down: seven regions give three, so regions 0 to 2 are
            // coloured. The ink is tapped first, and ink and region share one index.
            for (int region = 0; region < regions / 2; region++)
            {
                pageVisit.TapInk(page.InkSelector!, region);
                pageVisit.ColourRegion(page.Painting!, region);
            }
            Step(30);
            ColourWorldWindowTests.Shoot(host, "paint-and-play-half.png");
        });
    }
}
