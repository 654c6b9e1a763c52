/*
 * Checks the label that turns anchor tags in its text into tappable links. Label builds a canvas
 * with one label and steps the engine so that the text is laid out; the tests then read HrefInfos,
 * OutputText and TextGeometry and send taps through GenericPopupDriver. Links are hit by their
 * boxes, which come from the laid-out glyphs, so positions must be read after a step. The last
 * test follows a tapped link through a popup to KezLinkUrl.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.PopupService;

[Collection("Engine")]
public sealed class UIClickableTextTests
{
    private const string SettingsText =
        "Error connecting to server. Please open the <a href=opensettings>Settings app</a> to check the app's Internet access permissions and try again.";

    /// <summary>
    /// The width decides where lines wrap. All properties are set before the steps, since link
    /// boxes and vertices are available only once the text has been laid out.
    /// </summary>
    private static UIClickableText Label(TestEngine engine, string text, float width = 900f, bool bold = false)
    {
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920, 1080), 1f);
        var label = UiBuilder.CreateObject("Label", canvas.Transform).AddComponent<UIClickableText>();
        label.RectTransform.SizeDelta = new Vector2(width, 600f);
        label.FontSize = 40f;
        label.BoldHyperlinks = bold;
        label.HyperlinkColor = new Color32(32, 120, 200, 255);
        label.Text = text;
        engine.Step(2);
        return label;
    }

    // The link's glyphs from the rendered geometry: the centre of its k-th visible glyph.
    private static Vector2 GlyphCentre(UIClickableText label, UIClickableText.HrefInfo link, int k)
    {
        // Each glyph has four vertices and startIndex counts vertices, so glyph k begins at
        // startIndex + 4k. Vertices 0 and 2 are opposite corners, and their mean is the centre.
        var v = label.TextGeometry!.Vertices;
        int first = link.startIndex + k * 4;
        return (v[first].Position + v[first + 2].Position) * 0.5f;
    }

    /// <summary>
    /// Quotes around the href value are kept as part of the link's name, while an unquoted value is
    /// taken as it is.
    /// </summary>
    [Theory]
    [InlineData(SettingsText, "opensettings", "Settings app")]
    [InlineData("请打开<a href=\"pp\">隐私政策</a>查看详情，谢谢。", "\"pp\"", "隐私政策")]
    [InlineData("Read the <a href=\"privacy\">privacy policy</a>.", "\"privacy\"", "privacy policy")]
    public void A_tap_on_a_links_glyphs_raises_its_name_and_the_text_shows_without_tags(string text, string name, string visible)
    {
        using var engine = new TestEngine();
        var label = Label(engine, text);
        var tapped = new List<string>();
        label.OnLinkClicked += tapped.Add;

        Assert.Equal(text, label.Text);
        Assert.DoesNotContain("<a href", label.TextGeometry!.PlainText);
        Assert.Contains(visible, label.TextGeometry.PlainText);
        // The colour tag is the link colour in hex: 32, 120, 200 gives 20, 78, C8.
        Assert.Contains("<color=#2078C8>" + visible + "</color>", label.OutputText);
        var link = label.HrefInfos.Single();
        Assert.Equal(name, link.name);
        Assert.Equal(new Color32(32, 120, 200, 255), label.TextGeometry.Vertices[link.startIndex].Color);

        GenericPopupDriver.TapAt(label, GlyphCentre(label, link, 1));
        // This tap lands in the label's bottom left corner, away from the text, and must add
        // nothing to the list.
        GenericPopupDriver.TapAt(label, label.RectTransform.Rect.Min + new Vector2(2f, 2f));
        Assert.Equal([name], tapped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_that_wraps_has_a_box_per_line_and_a_tap_between_the_line_ends_hits_nothing(bool bold)
    {
        using var engine = new TestEngine();
        // At a width of 520 the link breaks across two lines; the helper's default of 900 is not
        // used here.
        var label = Label(engine, "Some words first and then <a href=far>a rather long link that wraps over the line end</a> here.", 520f, bold);
        var tapped = new List<string>();
        label.OnLinkClicked += tapped.Add;
        var link = label.HrefInfos.Single();

        Assert.Equal(2, link.boxes.Count);
        // The bold tag goes outside the colour tag and must be absent when bold links are off.
        Assert.Equal(bold, label.OutputText.Contains("<b><color=#2078C8>a rather", StringComparison.Ordinal));
        GenericPopupDriver.TapAt(label, link.boxes[0].Center);
        GenericPopupDriver.TapAt(label, link.boxes[1].Center);
        // Right of the second line's end, below the first box: neither box.
        GenericPopupDriver.TapAt(label, new Vector2(link.boxes[1].XMax + 30f, link.boxes[1].Center.Y));
        Assert.Equal(["far", "far"], tapped);
    }

    /// <summary>
    /// A space, a line break or nothing at all in the href value keeps the anchor from being
    /// recognised, so no colour tags are put in either.
    /// </summary>
    [Theory]
    [InlineData("Tap <a href=has blank>here</a> now")]
    [InlineData("Tap <a href=x\ny>here</a> now")]
    [InlineData("Tap <a href=>here</a> now")]
    public void Malformed_anchors_are_not_links_and_stay_as_written(string text)
    {
        using var engine = new TestEngine();
        var label = Label(engine, text);
        Assert.Empty(label.HrefInfos);
        Assert.Equal(text, label.OutputText);
    }

    [Fact]
    public void Carriage_returns_are_dropped_and_after_a_new_text_a_tap_after_ReEnable_finds_the_new_link()
    {
        using var engine = new TestEngine();
        var label = Label(engine, "first <a href=one>one</a>\r\nline");
        Assert.Equal("first <a href=one>one</a>\nline", label.Text);
        var tapped = new List<string>();
        label.OnLinkClicked += tapped.Add;

        label.Text = "now <a href=two>two</a> and <a href=three>three</a>";
        engine.Step();
        // The handler was attached before the text changed and is not attached again, so it has to
        // outlive both the new text and ReEnable.
        label.ReEnable();
        var links = label.HrefInfos;
        Assert.Equal(["two", "three"], links.Select(l => l.name));
        // Index 2 is the third glyph of "three"; a box left over from the old text would miss it
        // or report another name.
        GenericPopupDriver.TapAt(label, GlyphCentre(label, links[1], 2));
        Assert.Equal(["three"], tapped);
    }

    [Fact]
    public void An_empty_link_text_gets_a_zero_size_box_that_no_tap_hits()
    {
        using var engine = new TestEngine();
        var label = Label(engine, "x <a href=empty></a> y");
        var link = label.HrefInfos.Single();
        var tapped = new List<string>();
        label.OnLinkClicked += tapped.Add;
        // A link without glyphs still gets one box, so code that reads boxes[0] works for it too.
        Assert.Equal(0f, link.boxes.Single().Width);
        GenericPopupDriver.TapAt(label, link.boxes[0].Center + new Vector2(3f, 3f));
        Assert.Empty(tapped);
    }

    /// <summary>
    /// The quoted address is refused because the quotes stay in the link's name, and with them it
    /// is no absolute address.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.org/privacy", true)]
    [InlineData("http://www.example.org/privacy", false)]
    [InlineData("opensettings", false)]
    [InlineData("\"https://www.example.org\"", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/relative/page", false)]
    public void A_tapped_link_in_a_popup_opens_only_an_absolute_https_address(string target, bool opens)
    {
        using var engine = new TestEngine();
        var configuration = new KezGenericPopupConfiguration($"Read <a href={target}>this page</a> first.", "OK", HeaderIcons.None, "", true, false, -1);
        var results = new List<bool>();
        // The popup only hands over the link's name; the decision to open it is made by TryOpen in
        // this callback.
        KezGenericPopupManager.ShowPopup(configuration, () => { }, null, name => results.Add(KezLinkUrl.TryOpen(name)));
        engine.Step();
        var message = KezGenericPopupManager.CurrentView!.MessageText!;
        GenericPopupDriver.TapLink(message, message.HrefInfos.Single());

        Assert.Equal([opens], results);
        // An opened address is recorded in the normal form that Uri gives it, and a refused one
        // leaves the list empty.
        Assert.Equal(opens ? [new Uri(target).AbsoluteUri] : [], Application.OpenedUrls);
    }
}
