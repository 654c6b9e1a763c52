/*
 * Takes one visit through a real window and keeps a screenshot of each stage, so the drawing is
 * exercised as well as the logic. ColourWorldWindow.Run supplies the host and the step delegate,
 * the visit does the input, and Shoot renders and stores a frame. The back key goes through the
 * window backend's simulated keys.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class ColourWorldWindowTests
{
    [SkippableFact]
    public void The_window_shows_two_islands_and_an_animal_card_on_a_visit_from_the_menu_and_back()
    {
        // Without a display the test is reported as skipped instead of failed; Skip.If works by
        // throwing, so it needs SkippableFact.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ColourWorldWindow.Run("bw-colour-world-", (host, Step) =>
        {
            var visit = new ColourWorldVisit(Step)
            {
                BackKey = down =>
                {
                    // Escape stays in the set from the down call to the up call, so the backend
                    // sees a held key in the frames between.
                    if (down) ((RaylibBackend)host.Backend).SimulatedKeys.Add(KeyCode.Escape);
                    else ((RaylibBackend)host.Backend).SimulatedKeys.Remove(KeyCode.Escape);
                },
            };

            visit.EnterFromMenu();
            Shoot(host, "colour-world-rainforest.png");
            visit.SwipeToNextIsland();
            Shoot(host, "colour-world-city.png");
            visit.OpenCardOfAnAnimal();
            var card = Shoot(host, "colour-world-card.png");
            // The card's cream page fills the middle of the screen.
            var pixels = card.GetPixels32();
            // A pixel such as (250, 240, 230) counts, while pure white does not because its blue
            // is above 239. More than a sixth must match: over 153,600 pixels in a 1280 by 720
            // frame.
            Assert.True(pixels.Count(static p => p.R > 245 && p.G > 235 && p.B is > 215 and < 240) > pixels.Length / 6, "no card");
            MenuSession.Tap(Step, ColourWorldVisit.MapUI!.AnimalCard!.SwitchAnimalIconButton!);
            Step(20);
            Shoot(host, "colour-world-card-photo.png");

            visit.PressBack();
            visit.PressBack();
            visit.PressBack();
            Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName, 10), "the back key did not lead back to the menu");
        });
    }

    /// <summary>
    /// Renders one more frame before capturing, so the picture shows the present state, and
    /// overwrites an earlier file of the same name. A device that returns no frame raises an
    /// exception.
    /// </summary>
    internal static Texture2D Shoot(EngineHost host, string fileName)
    {
        host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame() ?? throw new InvalidOperationException("The window device cannot capture a frame.");
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, frame.EncodeToPNG());
        Console.WriteLine("Screenshot: " + kept);
        return frame;
    }
}
