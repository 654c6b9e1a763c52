/*
 * Builds a row of test pieces and, alongside them, a list of pixel checks for a frame captured
 * afterwards; nothing is rendered or compared here. Place draws the source pictures in code, puts
 * them on sprites with one effect material apiece, adds a spline path, and turns known picture
 * points into screen pixels through the camera. The same colour and crack constants feed both the
 * pictures or materials and the predicates, so the two sides change together. The camera has to
 * stay where it was during Place, because the pixel positions are computed once.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>
/// A row of the built-in effect shaders for window tests: an ice cube without and with four cracks, a snowy
/// picture dissolved at 0, 0.5 and 1, and a path revealed to 60 %. <see cref="Place"/> builds it and says which
/// pixels prove each effect was drawn; the pictures are drawn here in code.
/// </summary>
internal static class ShaderPieces
{
    /// <summary>
    /// Centre-to-centre distance; with pieces 1.6 wide it leaves a gap of 0.3 between neighbours.
    /// </summary>
    public const float Spacing = 1.9f;
    public const float PieceSize = 1.6f;
    private const int TextureSize = 128;

    /// <summary>
    /// Used both to paint the block and to judge it in IsIce, whose fixed limits (blue above 200,
    /// red below 200) must still admit this colour if it is changed.
    /// </summary>
    public static readonly Color Ice = new(0.62f, 0.86f, 0.96f, 1f);
    public static readonly Color Sky = new(0.42f, 0.72f, 1f, 1f);
    public static readonly Color Grass = new(0.35f, 0.78f, 0.3f, 1f);
    public static readonly Color Paint = new(1f, 0.55f, 0.1f, 1f);

    /// <summary>Crack centres of the cracked cube (texture coordinates) and their turns.</summary>
    public static readonly Vector2[] CrackCentres = { new(0.3f, 0.66f), new(0.7f, 0.7f), new(0.34f, 0.3f), new(0.68f, 0.34f) };
    public static readonly Vector4 CrackAngles = new(0.2f, 0.9f, 1.4f, 0.5f);

    /// <summary>
    /// Builds six pieces in a row centred on <paramref name="at"/>, 11.4 units wide and 1.6 high, and returns the
    /// screen pixels the camera shows them at (origin bottom-left, as a captured frame reads), what each must look
    /// like, and why.
    /// </summary>
    public static List<(int X, int Y, Func<Color32, bool> Holds, string What)> Place(Camera camera, Vector3 at)
    {
        var expected = new List<(int X, int Y, Func<Color32, bool> Holds, string What)>();
        // Records a check at the pixel a world point falls in; the cast drops the fraction, so
        // 412.7 becomes pixel 412.
        void Expect(string what, Vector3 world, Func<Color32, bool> holds)
        {
            var screen = camera.WorldToScreenPoint(world);
            expected.Add(((int)screen.X, (int)screen.Y, holds, what));
        }
        var iceTexture = IceTexture();
        var pictureTexture = MeadowTexture();
        var snowTexture = SnowTexture();
        // Six slots numbered 0 to 5 sit symmetrically about the centre: slot 0 is at -2.5 * 1.9 =
        // -4.75 and slot 5 at +4.75.
        Vector3 Slot(int i) => at + new Vector3((i - 2.5f) * Spacing, 0f, 0f);

        var plain = Piece("ice whole", iceTexture, Slot(0), new Material(Shader.Find(Shader.IceCrack)!));
        plain.Material.SetInt("tapCount", 0);
        // Samples the very point where the cracked cube must be white, so the pair shows that the
        // crack comes from the shader's settings and not from the picture.
        Expect("an ice cube without cracks keeps its picture", UvToWorld(Slot(0), CrackCentres[0]), static c => IsIce(c));

        var cracked = Piece("ice cracked", iceTexture, Slot(1), new Material(Shader.Find(Shader.IceCrack)!));
        cracked.Material.SetInt("tapCount", 4);
        // Two crack centres share one vector: the first in x and y, the second in z and w. The
        // next vector holds centres three and four in the same way.
        cracked.Material.SetVector("uvOffset12", new Vector4(CrackCentres[0].X, CrackCentres[0].Y, CrackCentres[1].X, CrackCentres[1].Y));
        cracked.Material.SetVector("uvOffset34", new Vector4(CrackCentres[2].X, CrackCentres[2].Y, CrackCentres[3].X, CrackCentres[3].Y));
        cracked.Material.SetVector("rotAngles", CrackAngles);
        // The ice has a red value near 158, so demanding more than 230 in each channel fails
        // wherever a crack is missing.
        for (int i = 0; i < 4; i++)
            Expect($"crack {i + 1} is white where it starts", UvToWorld(Slot(1), CrackCentres[i]), static c => c.R > 230 && c.G > 230 && c.B > 230);

        float[] progress = { 0f, 0.5f, 1f };
        for (int i = 0; i < progress.Length; i++)
        {
            var slot = Slot(2 + i);
            var dissolve = Piece($"snow {progress[i]}", pictureTexture, slot, new Material(Shader.Find(Shader.SnowDissolve)!));
            var material = dissolve.Material;
            material.SetTexture("_SnowTex", snowTexture);
            material.SetFloat("_DissolveProgress", progress[i]);
            // The rim is zero together with the progress, so the first of the three pieces has
            // neither and is expected to show the plain picture.
            material.SetFloat("_DissolveRim", progress[i] > 0f ? 0.1f : 0f);
            material.SetFloat("_DissolveFactor", 1f);
        }
        // At u = 0.15 the hill ends near v = 0.46 and the sun is far to the right, so v = 0.9 is
        // plain sky and v = 0.05 plain grass. Neither point lies on a flake of the snow picture,
        // whose red of about 209 would fail IsSnow.
        Expect("no dissolve shows the sky at the top", UvToWorld(Slot(2), new Vector2(0.15f, 0.9f)), static c => IsNear(c, Sky));
        // Snow above and grass below at the same progress show that the dissolve runs from the top
        // down; a uniform blend would fail one of the two checks.
        Expect("half dissolved shows snow at the top", UvToWorld(Slot(3), new Vector2(0.15f, 0.9f)), static c => IsSnow(c));
        Expect("half dissolved keeps the grass at the bottom", UvToWorld(Slot(3), new Vector2(0.15f, 0.05f)), static c => IsNear(c, Grass));
        Expect("fully dissolved shows snow at the bottom", UvToWorld(Slot(4), new Vector2(0.15f, 0.05f)), static c => IsSnow(c));

        var (path, line) = Path(Slot(5));
        // 0.3 lies well inside the revealed part, which ends at 0.6, so the colour, stripe and
        // edge checks all sample there.
        var centre = path.EvaluatePosition(0.3f);
        var across = Across(path, 0.3f);
        Expect("the revealed path is painted in its colour", centre, static c => IsNear(c, Paint, 40));
        // The band reaches 0.5 of its width to either side, so 0.2 is between centre and edge. The
        // paint's own green is about 140, so a green above 200 needs the stripe.
        Expect("the path has a light stripe along it", centre + across * (0.2f * line.Width), static c => c.R > 230 && c.G > 200);
        // Sampled on the side away from the stripe, close to the edge. Unshaded paint has red 255
        // and fails the upper limit, while the lower limit keeps black from passing.
        Expect("the path is darker towards its edge", centre - across * (0.4f * line.Width), static c => c.R is > 130 and < 232 && c.G < 128);
        // The wider tolerance makes this negated check stricter: even a colour only roughly like
        // the paint counts as drawn.
        Expect("the path is not drawn beyond its clip", path.EvaluatePosition(0.85f), static c => !IsNear(c, Paint, 60));
        return expected;
    }

    private static SpriteRenderer Piece(string name, Texture2D texture, Vector3 position, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        // 128 / 1.6 gives 80 pixels per unit, so the sprite measures exactly PieceSize, which
        // UvToWorld relies on.
        renderer.Sprite = Sprite.Create(texture, TextureSize / PieceSize);
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static (SplinePath Path, SplinePathRenderer Line) Path(Vector3 centre)
    {
        var go = new GameObject("path reveal");
        go.Transform.Position = centre;
        var path = go.AddComponent<SplinePath>();
        path.Spline = new Spline(new[] { new Vector3(-0.7f, -0.5f, 0f), new Vector3(-0.2f, 0.5f, 0f), new Vector3(0.25f, -0.35f, 0f), new Vector3(0.7f, 0.55f, 0f) });
        var line = go.AddComponent<SplinePathRenderer>();
        line.Width = 0.4f;
        // The checks in Place depend on this limit: they sample at 0.3 as drawn and at 0.85 as not
        // drawn.
        line.ClipTo = 0.6f;
        line.SharedMaterial = new Material(Shader.Find(Shader.PathReveal)!);
        line.Material.SetColor("_Color", Paint);
        return (path, line);
    }

    /// <summary>The band's sideways direction towards texture v = 1, as the path renderer lays it out.</summary>
    private static Vector3 Across(SplinePath path, float percent)
    {
        // Swapping x and y and negating the new x turns the direction a quarter to the left: a
        // path heading right (1, 0) gives up (0, 1).
        var ahead = path.EvaluateDirection(percent);
        return new Vector3(-ahead.Y, ahead.X, 0f).Normalized;
    }

    /// <summary>
    /// Valid for unturned, unscaled pieces only: uv (0.5, 0.5) is the centre, and (0.15, 0.9) lies
    /// 0.56 to the left and 0.64 up.
    /// </summary>
    private static Vector3 UvToWorld(Vector3 pieceCentre, Vector2 uv)
        => pieceCentre + new Vector3((uv.X - 0.5f) * PieceSize, (uv.Y - 0.5f) * PieceSize, 0f);

    private static bool IsIce(Color32 c) => c.B > 200 && c.R < 200 && IsNear(c, Ice, 60);

    /// <summary>
    /// The limits admit the snow's white (247, 250, 255) but not its flakes, and reject the sky,
    /// whose red is about 107.
    /// </summary>
    private static bool IsSnow(Color32 c) => c.R > 215 && c.G > 225 && c.B > 235;

    /// <summary>
    /// Compares channel by channel in 0 to 255 steps and ignores alpha.
    /// </summary>
    private static bool IsNear(Color32 c, Color expected, int tolerance = 30)
    {
        Color32 e = expected;
        return Math.Abs(c.R - e.R) <= tolerance && Math.Abs(c.G - e.G) <= tolerance && Math.Abs(c.B - e.B) <= tolerance;
    }

    /// <summary>A rounded ice block: light blue, lighter at the top, a dark blue outline and a shine in one corner.</summary>
    private static Texture2D IceTexture()
        => Draw("ice", (u, v) =>
        {
            // Positive is outside the block, and the outline takes the outermost 0.04, about five
            // pixels of 128. Along the middle row the block ends at u = 0.92 and its outline
            // starts at 0.88.
            float edge = RoundedBoxDistance(u, v, 0.42f, 0.1f);
            if (edge > 0f) return Color.Clear;
            if (edge > -0.04f) return new Color(0.18f, 0.42f, 0.62f, 1f);
            var body = Color.Lerp(Darker(Ice, 0.92f), Ice, v);
            float shine = MathF.Abs((u - 0.5f) + (v - 0.5f) - 0.45f);
            if (shine < 0.05f && u < 0.45f) body = Color.Lerp(body, Color.White, 0.6f);
            return new Color(body.R, body.G, body.B, 1f);
        });

    /// <summary>A meadow: sky above, a green hill below and a yellow sun.</summary>
    private static Texture2D MeadowTexture()
        => Draw("meadow", (u, v) =>
        {
            // The hill's edge waves between 0.32 and 0.48, below the sun's lowest point at 0.59,
            // so testing the hill first never cuts into the sun.
            float hill = 0.4f + 0.08f * MathF.Sin(u * 6f);
            if (v < hill) return v > hill - 0.03f ? Darker(Grass, 0.75f) : Grass;
            float sun = MathF.Sqrt((u - 0.72f) * (u - 0.72f) + (v - 0.72f) * (v - 0.72f));
            if (sun < 0.13f) return sun > 0.11f ? new Color(0.9f, 0.6f, 0.1f, 1f) : new Color(1f, 0.85f, 0.2f, 1f);
            return Sky;
        });

    /// <summary>Snow: white with a few pale blue flakes.</summary>
    private static Texture2D SnowTexture()
        => Draw("snow", (u, v) =>
        {
            // Splits the picture into 8 x 8 cells and measures from the middle of the current
            // cell, giving -0.5 to 0.5 on both axes.
            float cellU = u * 8f - MathF.Floor(u * 8f) - 0.5f, cellV = v * 8f - MathF.Floor(v * 8f) - 0.5f;
            // A flake is a dot of radius 0.14 cells, in cells whose column and row add up to a
            // multiple of three: cell (0, 0) has one, (1, 0) has none, (2, 1) has one.
            bool flake = cellU * cellU + cellV * cellV < 0.02f && ((int)(u * 8f) + (int)(v * 8f)) % 3 == 0;
            return flake ? new Color(0.82f, 0.9f, 1f, 1f) : new Color(0.97f, 0.98f, 1f, 1f);
        });

    private static Color Darker(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>
    /// Distance to a rounded square centred at (0.5, 0.5): zero on its edge and negative inside.
    /// The inside value bottoms out at -radius, so an outline tested against it must be thinner
    /// than the radius.
    /// </summary>
    private static float RoundedBoxDistance(float u, float v, float half, float radius)
    {
        float dx = MathF.Max(MathF.Abs(u - 0.5f) - (half - radius), 0f), dy = MathF.Max(MathF.Abs(v - 0.5f) - (half - radius), 0f);
        return MathF.Sqrt(dx * dx + dy * dy) - radius;
    }

    private static Texture2D Draw(string name, Func<float, float, Color> colourAt)
    {
        var texture = new Texture2D(TextureSize, TextureSize) { Name = name };
        var pixels = new Color32[TextureSize * TextureSize];
        // Rows run from the bottom up, so v grows upwards; the added half samples each pixel at
        // its middle, from 0.5 / 128 to 127.5 / 128.
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
                pixels[x + y * TextureSize] = colourAt((x + 0.5f) / TextureSize, (y + 0.5f) / TextureSize);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}
