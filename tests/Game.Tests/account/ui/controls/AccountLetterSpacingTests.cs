using BravikWorld.Account;
using BravikWorld.Engine;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>Letter spacing on laid-out labels: each glyph's shift against the same label without spacing.</summary>
public sealed class AccountLetterSpacingTests : IDisposable
{
    private readonly AccountControlsPage _page = new();

    public void Dispose() => _page.Dispose();

    private KezAccountTextLetterSpacing Label(string text, TextAnchor alignment, float spacing, bool richText = false)
    {
        var go = UiBuilder.CreateObject("Label", _page.Canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(1200f, 400f);
        var label = go.AddComponent<KezAccountTextLetterSpacing>();
        label.FontSize = 40f;
        label.Alignment = alignment;
        label.UseRichText = richText;
        label.Text = text;
        label.spacing = spacing;
        return label;
    }

    // The x shift of each glyph's left edge, in glyph order.
    private List<float> Shifts(string text, TextAnchor alignment, float spacing, bool richText = false)
    {
        var plain = Label(text, alignment, 0f, richText).TextGeometry!.Vertices;
        var spaced = Label(text, alignment, spacing, richText).TextGeometry!.Vertices;
        Assert.Equal(plain.Length, spaced.Length);
        var shifts = new List<float>();
        for (int v = 0; v < plain.Length; v += 4) shifts.Add(MathF.Round(spaced[v].Position.X - plain[v].Position.X, 2));
        return shifts;
    }

    public static TheoryData<string, TextAnchor, bool, float[]> Cases => new()
    {
        { "HELLO", TextAnchor.MiddleLeft, false, [0f, 4f, 8f, 12f, 16f] },
        { "HELLO", TextAnchor.MiddleCenter, false, [-8f, -4f, 0f, 4f, 8f] },
        { "HELLO", TextAnchor.UpperRight, false, [-16f, -12f, -8f, -4f, 0f] },
        // A space draws nothing but still takes a letter's place.
        { "AB CD", TextAnchor.MiddleLeft, false, [0f, 4f, 12f, 16f] },
        // Each line starts again from its own first letter.
        { "ABC\nDE", TextAnchor.MiddleLeft, false, [0f, 4f, 8f, 0f, 4f] },
        { "ABC\nDE", TextAnchor.MiddleCenter, false, [-4f, 0f, 4f, -2f, 2f] },
        // Tags take no place when rich text counts them out.
        { "A<b>B</b>C", TextAnchor.MiddleLeft, true, [0f, 4f, 8f] },
        { "<color=#FF0000>AB</color>C", TextAnchor.MiddleCenter, true, [-4f, 0f, 4f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Spacing_ten_at_font_size_forty_moves_each_letter_four_units_past_the_one_before(string text, TextAnchor alignment, bool richText, float[] expected)
        => Assert.Equal(expected, Shifts(text, alignment, 10f, richText));

    [Fact]
    public void Setting_the_same_spacing_keeps_the_geometry_and_a_new_one_rebuilds_it()
    {
        var label = Label("HI", TextAnchor.MiddleLeft, 10f);
        float before = label.TextGeometry!.Vertices[4].Position.X;
        label.spacing = 10f;
        Assert.Equal(before, label.TextGeometry!.Vertices[4].Position.X);
        label.spacing = 20f;
        Assert.Equal(before + 4f, label.TextGeometry!.Vertices[4].Position.X, 2);
    }
}
