/*
 * Covers equalizers that bring the texts of a group to a common font size, and curves that bend
 * laid-out text along a circle or an exponential. Equalizers keep their sizes in static
 * dictionaries by group number, separately for legacy and styled texts, so the tests use different
 * groups and step the engine several times before reading the results. Curve tests force a layout
 * first, then ask for the matrix of one character or let the engine bend the mesh and measure its
 * vertices.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class TextEqualizerAndCurveTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static TextSizeEqualizer_Text LegacyText(int group, float fontSize)
    {
        var text = UiBuilder.CreateObject("Legacy " + fontSize, null).AddComponent<UiText>();
        text.Text = "Title";
        text.FontSize = fontSize;
        var equalizer = text.GameObject.AddComponent<TextSizeEqualizer_Text>();
        equalizer.TextGroupIndex = group;
        return equalizer;
    }

    private static StyledTextUI StyledUi(string name, Vector2 box)
    {
        var go = UiBuilder.CreateObject(name, null);
        var text = go.AddComponent<UiText>();
        text.Text = "Bakery";
        go.GetComponent<RectTransform>()!.SizeDelta = box;
        var styled = go.AddComponent<StyledTextUI>();
        styled.FontSizeMin = 10;
        styled.FontSizeMax = 200;
        styled.EnableAutoSizing = true;
        return styled;
    }

    /// <summary>
    /// An int array is not an object array, so it arrives as one argument. The rows put 24 in the
    /// middle, first and last, so texts that joined before it must shrink afterwards.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, 24, 28 })]
    [InlineData(new[] { 24, 30, 28 })]
    [InlineData(new[] { 28, 30, 24 })]
    [InlineData(new[] { 30, 28, 24 })]
    public void Legacy_texts_of_a_group_all_end_at_the_smallest_font_size_whatever_order_they_start_in(int[] sizes)
    {
        // ToList creates the texts now; the lazy Select would otherwise create them during the
        // assertions, after the steps.
        var texts = sizes.Select(static size => LegacyText(1, size).TextComponent!).ToList();
        _engine.Step(4);

        Assert.All(texts, t => Assert.Equal(24f, t.FontSize));
        Assert.Equal(24, TextSizeEqualizer_Text.minTextSize[1]);
        Assert.Equal(3, TextSizeEqualizer_Text.textsToEqualize[1].Count);
    }

    [Fact]
    public void A_styled_group_keeps_the_first_fitted_size_and_sets_a_later_larger_fit_to_it()
    {
        var small = StyledUi("Small", new Vector2(400, 60));
        _engine.Step(3);
        float first = TextSizeEqualizer_StyledTextUI.minTextSize.GetValueOrDefault(5, -1f);
        Assert.Equal(-1f, first);

        float smallFit = small.FontSize;
        var equalizer = small.GameObject.AddComponent<TextSizeEqualizer_StyledTextUI>();
        equalizer.TextGroupIndex = 5;
        _engine.Step(3);
        Assert.Equal(smallFit, TextSizeEqualizer_StyledTextUI.minTextSize[5]);

        var large = StyledUi("Large", new Vector2(800, 120));
        // Without this gap between the two fits, the equality checked below would prove nothing.
        Assert.True(large.FontSize > smallFit, "the larger box fits a larger size");
        large.GameObject.AddComponent<TextSizeEqualizer_StyledTextUI>().TextGroupIndex = 5;
        _engine.Step(3);

        Assert.Equal(smallFit, large.Text.FontSize);
        // Auto sizing ends up off; left on, it would fit the label to its own larger box again.
        Assert.False(large.EnableAutoSizing);
        Assert.Equal(smallFit, TextSizeEqualizer_StyledTextUI.minTextSize[5]);
    }

    [Fact]
    public void Rest_of_one_kind_leaves_the_other_kinds_alone_and_the_next_member_sets_the_size_afresh()
    {
        LegacyText(2, 30);
        var styled = StyledUi("Styled", new Vector2(400, 60));
        styled.GameObject.AddComponent<TextSizeEqualizer_StyledTextUI>().TextGroupIndex = 2;
        _engine.Step(4);
        Assert.Equal(30, TextSizeEqualizer_Text.minTextSize[2]);
        Assert.True(TextSizeEqualizer_StyledTextUI.minTextSize.ContainsKey(2));

        TextSizeEqualizer_Text.Rest();
        Assert.Empty(TextSizeEqualizer_Text.textsToEqualize);
        Assert.True(TextSizeEqualizer_StyledTextUI.minTextSize.ContainsKey(2));

        // The text of size 30 still exists, yet the group ends at 40: after Rest the old member
        // and its minimum no longer count.
        var later = LegacyText(2, 40);
        _engine.Step(4);
        Assert.Equal(40, TextSizeEqualizer_Text.minTextSize[2]);
        Assert.Equal(40f, later.TextComponent!.FontSize);
    }

    [Fact]
    public void With_the_native_ui_flag_a_legacy_text_neither_joins_nor_changes_while_styled_texts_still_equalize()
    {
        // The flag is set before the texts exist, so they never join. The direct Equalize call has
        // no effect either; otherwise first could drop to 20.
        TextSizeEqualizer_Text.UseNativeUI = true;
        var first = LegacyText(3, 30);
        var second = LegacyText(3, 20);
        var styled = StyledUi("Styled", new Vector2(400, 60));
        styled.GameObject.AddComponent<TextSizeEqualizer_StyledTextUI>().TextGroupIndex = 3;
        _engine.Step(4);
        first.Equalize(3);
        _engine.Step(4);

        Assert.Equal(30f, first.TextComponent!.FontSize);
        Assert.Empty(TextSizeEqualizer_Text.textsToEqualize);
        Assert.Equal(3, first.TextGroupIndex);
        Assert.Equal(20f, second.TextComponent!.FontSize);
        Assert.True(TextSizeEqualizer_StyledTextUI.minTextSize.ContainsKey(3));
    }

    // Circle radius 10 over 90 degrees centred on -90: the left end sits up-left turned 45 degrees, the middle on
    // top, upright, the right end up-right turned -45 degrees. Exponential base 2: y = 2^x, turned to the slope.
    public static TheoryData<string, float, float, float, float, float> Placements => new()
    {
        { "circle", 0f, 0f, -7.0710678f, 7.0710678f, 45f },
        { "circle", 0.5f, 0f, 0f, 10f, 0f },
        { "circle", 1f, 0f, 7.0710678f, 7.0710678f, -45f },
        { "circle", 0.25f, 0f, -3.8268343f, 9.2387953f, 22.5f },
        { "exp", 0f, 0f, 0f, 1f, 34.727650f },
        { "exp", 0f, 1f, 1f, 2f, 54.195290f },
        { "exp", 0f, -1f, -1f, 0.5f, 19.114965f },
    };

    /// <summary>
    /// The circle rows follow angle = -90 + (t - 0.5) x 90, with Y as the negated sine: t = 0.25
    /// gives -112.5 degrees, the point (-3.83, 9.24) and a turn of 22.5. The exp rows keep t at 0
    /// and vary midX; at 1 the height is 2 and the slope 2 x ln 2 = 1.386, an angle of 54.2
    /// degrees.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void Curved_text_places_a_character_on_the_curve_and_turns_it_with_it(string kind, float t, float midX, float x, float y, float degrees)
    {
        var go = new GameObject("Curve");
        go.AddComponent<TextMesh>().Text = "A";
        go.AddComponent<StyledText>();
        TextOnACurve curve = kind == "circle"
            ? Configure(go.AddComponent<TextOnACircle>(), c => { c.m_radius = 10f; c.m_arcDegrees = 90f; c.m_angularOffset = -90f; })
            : Configure(go.AddComponent<TextOnAExp>(), c => c.m_expBase = 2f);
        var layout = go.GetComponent<StyledText>()!.ForceMeshUpdate();

        var matrix = curve.ComputeTransformationMatrix(new Vector3(midX, 0f, 0f), t, layout, 0);

        // The origin picks up only the translation and the right vector only the rotation, so
        // place and turn are checked apart.
        var at = matrix.MultiplyPoint3x4(Vector3.Zero);
        var right = matrix.MultiplyVector(Vector3.Right);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
        Assert.Equal(degrees, MathF.Atan2(right.Y, right.X) * Mathf.Rad2Deg, 2);
    }

    private static T Configure<T>(T component, Action<T> set)
    {
        set(component);
        return component;
    }

    [Fact]
    public void A_bent_line_puts_every_glyph_on_the_circle_in_order_and_the_second_line_one_line_height_inside()
    {
        var go = new GameObject("Curve");
        var mesh = go.AddComponent<TextMesh>();
        mesh.Text = "CURVED\nTEXT";
        mesh.FontSize = 20;
        var styled = go.AddComponent<StyledText>();
        var circle = go.AddComponent<TextOnACircle>();
        circle.m_radius = 200f;
        circle.m_arcDegrees = 120f;
        circle.m_angularOffset = -90f;
        // Copied before the step, because the bend moves the vertices and the height above the
        // baseline must come from the flat layout.
        var original = (TextVertex[])styled.ForceMeshUpdate().Vertices.Clone();
        _engine.Step();

        var layout = mesh.Layout;
        float lineHeight = layout.Lines[0].Height;
        var angles = new List<float>();
        foreach (var c in layout.Characters.Where(static c => c.IsVisible))
        {
            int v = c.VertexIndex;
            float height = original[v].Position.Y - c.Position.Y; // top edge above the baseline
            // The first two vertices of a glyph are its top corners, left then right, so their
            // direction is the glyph's turn.
            var edge = layout.Vertices[v + 1].Position - layout.Vertices[v].Position;
            float angle = MathF.Atan2(edge.Y, edge.X);
            // Back from the bent top edge's middle to the mid-baseline point.
            var top = (layout.Vertices[v].Position + layout.Vertices[v + 1].Position) * 0.5f;
            // The vector (-sin, cos) is the glyph's own upward direction; going back along it by
            // the flat height reaches the baseline.
            var baseline = top - new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * height;
            float expected = 200f - c.Line * lineHeight;
            Assert.Equal(expected, baseline.Magnitude, 2);
            if (c.Line == 0) angles.Add(angle);
        }
        Assert.Equal(6, angles.Count);
        Assert.Equal(angles.OrderByDescending(static a => a), angles); // left to right the glyphs turn clockwise
        Assert.Equal(1, circle.BendCount);
    }

    [Fact]
    public void Force_update_with_unchanged_parameters_re_bends_exactly_once_and_from_the_unbent_glyphs()
    {
        var go = new GameObject("Curve");
        go.AddComponent<TextMesh>().Text = "ABC";
        go.AddComponent<StyledText>();
        var curve = go.AddComponent<TextOnAExp>();
        _engine.Step(3);
        int settled = curve.BendCount;
        Assert.True(settled >= 1);
        var bent = (TextVertex[])go.GetComponent<TextMesh>()!.Layout.Vertices.Clone();

        curve.ForceUpdate();
        _engine.Step(3);

        // One more bend over three steps means the request is used up after one bend. The equal
        // positions below show that it started from the flat glyphs, since bending a bent mesh
        // would shift them further.
        Assert.Equal(settled + 1, curve.BendCount);
        Assert.Equal(bent.Select(static v => v.Position), go.GetComponent<TextMesh>()!.Layout.Vertices.Select(static v => v.Position));

        // A changed parameter triggers a bend without a call to ForceUpdate.
        curve.m_expBase = 1.5f;
        _engine.Step();
        Assert.Equal(settled + 2, curve.BendCount);
    }
}
