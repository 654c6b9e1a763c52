/*
 * Runs the colouring pages in a real window and keeps screenshots of the main stages. The first
 * test colours a guided page to the end, looks at the island and the book, and then draws on a
 * free page; the second opens a free page over saved paintings that are too large. Both drive the
 * game through the visit helpers with the Step they are handed, and Shoot renders a frame and
 * writes it under TestResults. Without a display both are skipped.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Colouring;

/// <summary>In the window: a guided page half coloured, the finished animal on its island, and the animal book.</summary>
[Collection("Engine")]
public sealed class ColouringPagesWindowTests
{
    [SkippableFact]
    public void The_window_shows_a_page_half_coloured_then_the_coloured_animal_on_its_island_and_in_the_book()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ColourWorldWindow.Run("bw-colouring-pages-", (host, Step) =>
        {
            var world = new ColourWorldVisit(Step);
            world.EnterFromMenu();
            var visit = new ColouringPageVisit(Step);
            var model = visit.OpenPage(world, ColorWorldPaintType.Normal);
            // The guided page offers the ink selector and painter used below; the cast fails at
            // once if another kind of page opened.
            var page = (ColorWorldPainting_Normal)ColouringPageVisit.Page!;
            int regions = model.NormalPaintConfig.PaintChannels.Length;
            visit.TapInk(page.InkSelector!, 0);
            visit.ColourRegion(page.Painting!, 0);
            visit.TapInk(page.InkSelector!, 1);
            // Three points make two lines across the sheet, not a full fill, so the page is caught
            // in the middle of the work.
            visit.Stroke(page.Painting!, [new Vector2(0.3f, 0.55f), new Vector2(0.7f, 0.5f), new Vector2(0.4f, 0.4f)]);
            var half = Shoot(host, "colouring-page-half.png");
            // The sheet must show as near-white, with all three channels above 250, on more than a
            // twentieth of the frame; a 1000 by 600 frame needs over 30000 such pixels.
            Assert.True(half.GetPixels32().Count(static p => p.R > 250 && p.G > 250 && p.B > 250) > half.Width * half.Height / 20, "no white sheet on the page");

            // Region 0 was filled above. Region 1 is coloured again because it only had the two
            // lines.
            for (int region = 1; region < regions; region++)
            {
                visit.TapInk(page.InkSelector!, region);
                visit.ColourRegion(page.Painting!, region);
            }
            // No finish button is tapped: colouring the last region is what brings the map back.
            Assert.True(MenuSession.StepUntil(Step, () => StackStateMachine.Instance.CurrentState == ColorWorldDeclare.MapState, 10), "the finished page did not close");
            world.WaitForIsland();
            var ui = ColourWorldVisit.MapUI!;
            // The result is not asserted because the card may or may not open by itself; it is
            // closed only if it did, so that it does not cover the island.
            MenuSession.StepUntil(Step, () => ui.AnimalCard?.IsShowing == true, 3);
            if (ui.AnimalCard?.IsShowing == true) ColourWorldVisit.CloseCard(Step);
            Step(60);
            Shoot(host, "colouring-island-coloured.png");
            new AnimalBookVisit(Step).Open();
            Step(20);
            Shoot(host, "colouring-animal-book.png");

            // The free page: a brush line, then the pattern crayon.
            MenuSession.Tap(Step, ColourWorldVisit.MapUI!.AnimalBook!.CloseButton!);
            Step(20);
            visit.OpenPage(world, ColorWorldPaintType.Free);
            var free = (ColorWorldPainting_Free)ColouringPageVisit.Page!;
            // The brush's green opens into its shades.
            MenuSession.Tap(Step, free.InkSelector!.Items[3]);
            Step(20);
            Shoot(host, "colouring-free-shades.png");
            // Moves of 0.01 are half the default, so this stroke of about 0.5 takes 51 frames
            // instead of 26 and the line is sampled more finely.
            visit.Stroke(free.Painting!, [new Vector2(0.25f, 0.5f), new Vector2(0.75f, 0.45f)], 0.01f);
            var crayon = free.PenHolder!.Pens[1];
            MenuSession.Tap(Step, crayon);
            Step(40);
            Assert.Same(crayon, free.CurrentPen);
            visit.Stroke(free.Painting!, [new Vector2(0.3f, 0.35f), new Vector2(0.7f, 0.4f)], 0.01f);
            // The tools come back once the finger is up.
            Step(40);
            Shoot(host, "colouring-free-page.png");
        });
    }

    [SkippableFact]
    public void The_window_shows_a_blank_free_page_where_the_saved_painting_was_too_large_for_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ColourWorldWindow.Run("bw-colouring-oversized-", (host, Step) =>
        {
            var world = new ColourWorldVisit(Step);
            world.EnterFromMenu();
            // The files are placed once the world is entered but before a page opens, so that
            // opening the page is what reads them.
            string folder = ColorWorldUtility.GetDataStoragePath(ColorWorldUtility.MODEL_TEXTURE_FOLDER_NAME);
            Directory.CreateDirectory(folder);
            string picture = Path.Combine(AppContext.BaseDirectory, "colouring", "pages", "Fixtures", "painting-4096x4096.png");
            // OpenPage chooses the animal itself, so each one gets the oversized picture and
            // whichever opens will meet it.
            foreach (var animal in ColorWorldDatabase.Instance!.Database.SelectMany(static c => c.Models))
                File.Copy(picture, Path.Combine(folder, animal.ModelName + ".png"), overwrite: true);

            var model = new ColouringPageVisit(Step).OpenPage(world, ColorWorldPaintType.Free);

            Shoot(host, "colouring-free-page-after-oversized-painting.png");
            // The rejected painting is not deleted but kept beside its old place under an added
            // ".damaged" ending.
            Assert.True(File.Exists(Path.Combine(folder, model.ModelName + ".png.damaged")));
        });
    }

    private static Texture2D Shoot(EngineHost host, string fileName)
    {
        // Draws one more frame just before the capture, so the picture shows the current state.
        host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame() ?? throw new InvalidOperationException("The window device cannot capture a frame.");
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, frame.EncodeToPNG());
        Console.WriteLine("Screenshot: " + kept);
        // Returned as well as saved, so a test can check the pixels; most callers need only the
        // file.
        return frame;
    }
}
