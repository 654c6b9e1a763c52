using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellScenes;

namespace BravikWorld.Tests.Video.Books;

/// <summary>
/// A book opened from its menu tile keeps each picture it shows near the pixels it is drawn at, not a size step half as
/// large again each way, and gives them all back on the way home. Twice over on the same data.
/// </summary>
[Collection("Engine")]
public sealed class BookPictureRasterSizeTests
{
    // The size steps above 512 pixels are 128 apart: a raster is at most that much larger on its longest side.
    private const int LargestStepOver = 128;

    [Theory]
    [InlineData(MinigameType.BookColors)]
    [InlineData(MinigameType.BookWeather)]
    public void The_open_books_pictures_are_kept_near_their_drawn_size_and_let_go_of_at_home(MinigameType book)
    {
        // The book's own pictures (its cover and pages) lie flat before the camera as it opens.
        string folder = $"Books/{book.ToString()["Book".Length..]}/Pictures/";
        string data = Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-book-rasters-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data }, new HeadlessBackend(), out _)!;
        for (int round = 1; round <= 2; round++)
        {
            var drawn = new List<(string Picture, int Width, int Height, int TextureWidth, int TextureHeight)>();
            MenuReturnJourney.IntoGameAndHome(host, book, () => drawn.AddRange(DrawnPictures(folder)));

            Assert.True(drawn.Count > 0, $"round {round}: the open book drew none of its own pictures");
            var oversized = drawn.Where(static d => Math.Max(d.TextureWidth, d.TextureHeight) > 512
                && Math.Max(d.TextureWidth - d.Width, d.TextureHeight - d.Height) > LargestStepOver).ToList();
            Assert.True(oversized.Count == 0, $"round {round}: pictures kept well over their drawn size: "
                + string.Join(", ", oversized.Select(static d => $"{d.Picture} {d.TextureWidth}x{d.TextureHeight} drawn {d.Width}x{d.Height}")));

            Assert.True(MenuReturnJourney.StepUntilUncovered(host), $"round {round}: the menu never came back");
            host.Step(180);
            Assert.Empty(KeptRasters.Named("Books/"));
            MenuFromSplash.TapTab(host, GameMenuCategoryType.Main);
            host.Step(60);
        }
        Application.Quit();
    }

    // Each picture of the folder drawn last frame: its size on the screen and the texture it was drawn from.
    private static IEnumerable<(string, int, int, int, int)> DrawnPictures(string folder)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("the book has no camera");
        foreach (var renderer in EngineObject.FindObjectsByType<SvgRenderer>())
        {
            if (renderer.Picture is not { } picture || !picture.Name.StartsWith(folder, StringComparison.Ordinal)) continue;
            if (!renderer.GameObject.ActiveInHierarchy || renderer.LastTexture is not { } texture) continue;
            var bounds = renderer.Bounds;
            var low = camera.WorldToScreenPoint(bounds.Min);
            var high = camera.WorldToScreenPoint(bounds.Max);
            int width = (int)MathF.Ceiling(MathF.Abs(high.X - low.X) - 0.01f);
            int height = (int)MathF.Ceiling(MathF.Abs(high.Y - low.Y) - 0.01f);
            yield return (picture.Name, width, height, texture.Width, texture.Height);
        }
    }
}
