namespace BravikWorld.Engine.Tests;

/// <summary>
/// Radial fills for a window picture: a 3 x 3 grid of images (columns a quarter, half and whole turn from origin 0,
/// clockwise; rows 0.25, 0.5 and 0.75 filled from the bottom up) on dark backdrops, each showing a picture of four
/// coloured quarters, so both the covered part and its texture coordinates show.
/// </summary>
internal static class FillPieces
{
    public static readonly Color32 Backdrop = new(40, 40, 48, 255);
    // The picture's quarters: bottom-left, bottom-right, top-left, top-right.
    private static readonly Color32[] Quarters = { new(230, 40, 40, 255), new(40, 200, 60, 255), new(40, 90, 230, 255), new(250, 220, 40, 255) };

    private static readonly FillMethod[] Methods = { FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 };
    private static readonly float[] Amounts = { 0.25f, 0.5f, 0.75f };

    /// <summary>
    /// Points of each piece in its unit square that the fill covers and leaves open (worked out by hand from the turn:
    /// a quarter turn about the bottom-left corner starting upwards, a half turn about the bottom edge's middle
    /// starting leftwards, a whole turn about the centre starting downwards, all clockwise).
    /// </summary>
    private static readonly (Vector2[] Covered, Vector2[] Open)[,] Samples =
    {
        {
            (new[] { new Vector2(0.1f, 0.8f) }, new[] { new Vector2(0.8f, 0.8f), new Vector2(0.8f, 0.1f) }),
            (new[] { new Vector2(0.2f, 0.8f) }, new[] { new Vector2(0.8f, 0.2f) }),
            (new[] { new Vector2(0.8f, 0.8f), new Vector2(0.2f, 0.8f) }, new[] { new Vector2(0.8f, 0.1f) }),
        },
        {
            (new[] { new Vector2(0.1f, 0.2f) }, new[] { new Vector2(0.4f, 0.8f), new Vector2(0.9f, 0.2f) }),
            (new[] { new Vector2(0.2f, 0.4f), new Vector2(0.3f, 0.9f) }, new[] { new Vector2(0.8f, 0.4f), new Vector2(0.7f, 0.9f) }),
            (new[] { new Vector2(0.2f, 0.4f), new Vector2(0.6f, 0.8f) }, new[] { new Vector2(0.9f, 0.2f) }),
        },
        {
            (new[] { new Vector2(0.2f, 0.2f) }, new[] { new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.8f), new Vector2(0.8f, 0.2f) }),
            (new[] { new Vector2(0.2f, 0.8f), new Vector2(0.2f, 0.2f) }, new[] { new Vector2(0.8f, 0.4f) }),
            (new[] { new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.8f), new Vector2(0.2f, 0.2f) }, new[] { new Vector2(0.8f, 0.2f) }),
        },
    };

    /// <summary>
    /// Builds the grid in <paramref name="area"/> (canvas units from the canvas's bottom-left corner) and returns the
    /// screen pixels to expect (origin bottom-left, as a captured frame reads) with what each shows.
    /// </summary>
    public static List<(int X, int Y, Color32 Colour, string What)> Place(Canvas canvas, Rect area)
    {
        var picture = new Texture2D(2, 2) { Name = "quarters", FilterMode = FilterMode.Point };
        picture.SetPixels32(Quarters);
        picture.Apply();
        float cell = MathF.Min(area.Width, area.Height) / 3f, gap = cell * 0.1f;
        var expected = new List<(int, int, Color32, string)>();
        for (int column = 0; column < 3; column++)
            for (int row = 0; row < 3; row++)
            {
                var place = new Rect(area.X + column * cell + gap / 2f, area.Y + (2 - row) * cell + gap / 2f, cell - gap, cell - gap);
                var backdrop = Add(canvas, $"Backdrop {column} {row}", place, Backdrop);
                var fill = Add(canvas, $"{Methods[column]} {Amounts[row]}", place, Color.White);
                fill.Texture = picture;
                fill.Type = ImageType.Filled;
                fill.FillMethod = Methods[column];
                fill.FillOrigin = 0;
                fill.FillClockwise = true;
                fill.FillAmount = Amounts[row];
                var screen = RectTransformUtility.ScreenRect(backdrop.RectTransform);
                var (covered, open) = Samples[column, row];
                foreach (var p in covered)
                    expected.Add((Pixel(screen.X + p.X * screen.Width), Pixel(screen.Y + p.Y * screen.Height), Quarter(p), $"{fill.Name} covers {p}"));
                foreach (var p in open)
                    expected.Add((Pixel(screen.X + p.X * screen.Width), Pixel(screen.Y + p.Y * screen.Height), Backdrop, $"{fill.Name} leaves {p} open"));
            }
        return expected;
    }

    private static int Pixel(float screen) => (int)MathF.Floor(screen);

    private static Color32 Quarter(Vector2 p) => Quarters[(p.Y < 0.5f ? 0 : 2) + (p.X < 0.5f ? 0 : 1)];

    private static Image Add(Canvas canvas, string name, Rect place, Color color)
    {
        var image = UiBuilder.CreatePanel(canvas.Transform, name, color);
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(place.X, place.Y);
        rect.SizeDelta = new Vector2(place.Width, place.Height);
        return image;
    }
}
