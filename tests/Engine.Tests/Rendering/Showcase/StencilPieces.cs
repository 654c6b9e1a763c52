namespace BravikWorld.Engine.Tests;

/// <summary>
/// Two stencil-masked pieces side by side, each 2 units square on a grey backdrop: on the left a round vector mask
/// (hidden) over a striped vector picture, on the right a world-space UI mask with a round picture (hidden) over a
/// striped UI picture. Both show red and yellow stripes inside the circle and grey outside it.
/// </summary>
internal static class StencilPieces
{
    public const float Width = 4.5f;
    public static readonly Color Backdrop = new(0.3f, 0.3f, 0.3f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f, 1f);

    // 200 x 200 pixels: two units at the default 100 pixels per unit.
    public const string CircleSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200' width='200' height='200'><circle cx='100' cy='100' r='90' fill='#2060C0'/></svg>";

    // Vertical stripes 40 pixels wide: red, yellow, red (the middle), yellow, red.
    public const string StripesSvg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200' width='200' height='200'>"
        + "<rect width='200' height='200' fill='#FF0000'/><rect x='40' width='40' height='200' fill='#FFFF00'/><rect x='120' width='40' height='200' fill='#FFFF00'/></svg>";

    public const float StencilId = 11f;

    /// <summary>
    /// Builds both pieces with the left one centred at <paramref name="at"/> (the right one 2.5 units further right,
    /// <see cref="Width"/> in all) in the z = 0 plane, and returns the screen pixels <paramref name="camera"/> shows
    /// them at (origin bottom-left, as a captured frame reads) with the colour each must show.
    /// </summary>
    public static List<PixelCheck> Place(Camera camera, Vector3 at)
    {
        var expected = new List<PixelCheck>();
        PlaceVector(at, camera, expected);
        PlaceUi(at + new Vector3(2.5f, 0f, 0f), camera, expected);
        return expected;
    }

    private static void PlaceVector(Vector3 at, Camera camera, List<PixelCheck> expected)
    {
        SceneKit.Sprite("stencil backdrop", Backdrop, at, order: -1, size: 2.2f);

        var mask = new GameObject("round mask").AddComponent<SvgRenderer>();
        mask.Transform.Position = at;
        mask.Picture = SvgPicture.FromSvgText(CircleSvg, "round mask");
        mask.Material = new Material(Shader.Find(Shader.StencilMaskHidden)!);
        mask.Material.SetFloat(StencilState.Property, StencilId);

        var stripes = new GameObject("masked stripes").AddComponent<SvgRenderer>();
        stripes.Transform.Position = at;
        stripes.Picture = SvgPicture.FromSvgText(StripesSvg, "masked stripes");
        stripes.SortingOrder = 1;
        stripes.Material = new Material(Shader.Find(Shader.StencilMasked)!);
        stripes.Material.SetFloat(StencilState.Property, StencilId);

        AddExpected("vector mask", at, camera, expected);
    }

    private static void PlaceUi(Vector3 at, Camera camera, List<PixelCheck> expected)
    {
        var root = UiBuilder.CreateObject("stencil canvas", null);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 10;
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(220f, 220f);
        rect.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        rect.Position = at;

        UiBuilder.CreatePanel(root.Transform, "ui backdrop", Backdrop).RectTransform.Stretch();
        var maskObject = UiBuilder.CreateObject("ui round mask", root.Transform);
        ((RectTransform)maskObject.Transform).SizeDelta = new Vector2(200f, 200f);
        maskObject.AddComponent<SvgImage>().Picture = SvgPicture.FromSvgText(CircleSvg, "ui round mask");
        maskObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var stripes = UiBuilder.CreateObject("ui stripes", maskObject.Transform).AddComponent<SvgImage>();
        stripes.Picture = SvgPicture.FromSvgText(StripesSvg, "ui stripes");
        stripes.RectTransform.Stretch();

        AddExpected("UI mask", at, camera, expected);
    }

    /// <summary>The middle stripe at the centre, a yellow stripe inside the circle, the backdrop in the corners.</summary>
    private static void AddExpected(string piece, Vector3 at, Camera camera, List<PixelCheck> expected)
    {
        void Add(string what, float x, float y, Color colour)
        {
            var screen = camera.WorldToScreenPoint(at + new Vector3(x, y, 0f));
            expected.Add(new PixelCheck($"{piece}: {what}", (int)screen.X, (int)screen.Y, colour));
        }
        Add("middle stripe at the centre", 0f, 0f, Red);
        Add("right stripe inside the circle", 0.5f, 0f, Yellow);
        Add("left stripe inside the circle", -0.5f, 0.3f, Yellow);
        Add("backdrop in the lower right corner", 0.85f, -0.85f, Backdrop);
        Add("backdrop in the upper left corner", -0.85f, 0.85f, Backdrop);
        Add("backdrop just outside the circle", 0.6f, -0.75f, Backdrop);
    }
}
