/*
 * Covers the clickable label and the opener for web addresses. Label builds a text with links and
 * waits until the links are laid out; the tests then read its output text and link names, or tap
 * on the boxes of its links. The label only raises a link's name and opens nothing by itself.
 * KezAccountLinkOpener is tested apart from it, with plain strings.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Game.Tests.Account.UI.Controls;

namespace BravikWorld.Game.Tests.Account.UI;

/// <summary>The account pages' link text: what it shows, which names its links carry, what a finger's tap raises and what is opened.</summary>
public sealed class AccountLinkTextTests : IDisposable
{
    private readonly AccountControlsPage _page = new();

    public void Dispose() => _page.Dispose();

    private UIClickableText Label(string text, bool bold = false)
    {
        var label = UiBuilder.CreateObject("Agreement", _page.Canvas.Transform).AddComponent<UIClickableText>();
        // Wide enough at this font size to give the sample sentences room, so that the links get
        // boxes to tap.
        label.RectTransform.SizeDelta = new Vector2(1400f, 300f);
        label.FontSize = 40f;
        label.BoldHyperlinks = bold;
        label.Text = text;
        // The links are worked out at the end of a frame, so HrefInfos is read only after
        // stepping.
        _page.Step(2);
        return label;
    }

    /// <summary>
    /// Each row holds the source, the bold switch, the text shown and the link names. Quotation
    /// marks around a name are part of it: href="tos" gives a name of five characters, while
    /// href=tos gives three. With bold on, the b tag goes around the colour tag.
    /// </summary>
    public static TheoryData<string, bool, string, string[]> Sources => new()
    {
        { "I accept the <a href=tos>terms</a>.", false, "I accept the <color=#FFFFFF>terms</color>.", ["tos"] },
        { "<a href=\"tos\">Terms</a> & <a href=\"pp\">Privacy Policy</a>", false,
            "<color=#FFFFFF>Terms</color> & <color=#FFFFFF>Privacy Policy</color>", ["\"tos\"", "\"pp\""] },
        { "See <a href=tos>terms</a>", true, "See <b><color=#FFFFFF>terms</color></b>", ["tos"] },
        // A name with a blank is no link and shows as written.
        { "Tap <a href=has blank>here</a>", false, "Tap <a href=has blank>here</a>", [] },
        { "No links at all", false, "No links at all", [] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_label_shows_its_links_in_the_link_colour_and_keeps_their_names_as_written(string source, bool bold, string shown, string[] names)
    {
        var label = Label(source, bold);
        Assert.Equal(shown, label.OutputText);
        Assert.Equal(names, label.HrefInfos.Select(l => l.name));
    }

    [Fact]
    public void A_finger_tap_on_a_link_raises_its_name_and_a_tap_beside_it_raises_nothing()
    {
        var label = Label("I accept the <a href=\"tos\">terms of service</a> and the <a href=\"pp\">privacy policy</a>.");
        var tapped = new List<string>();
        label.OnLinkClicked += tapped.Add;
        // Run after subscribing, so the taps also show that links still answer once the label has
        // been switched off and on.
        label.ReEnable();

        // The second link is tapped first, so the expected order shows that each tap finds its own
        // link and not simply the first one.
        _page.Tap(Screen(label, label.HrefInfos[1].boxes[0].Center));
        _page.Tap(Screen(label, label.HrefInfos[0].boxes[0].Center));
        // Four units in from the label's lower left corner is still on the label but away from its
        // links, so it must add nothing to the list.
        _page.Tap(Screen(label, label.RectTransform.Rect.Min + new Vector2(4f, 4f)));

        Assert.Equal(["\"pp\"", "\"tos\""], tapped);
    }

    [Fact]
    public void A_new_text_gets_its_own_links_after_the_end_of_the_frame()
    {
        var label = Label("<a href=old>old link</a>");
        label.Text = "<a href=new>new link</a> and <a href=more>more</a>";
        _page.Step(2);
        // Both the names and their number are replaced; nothing of the old link may remain.
        Assert.Equal(["new", "more"], label.HrefInfos.Select(l => l.name));
    }

    /// <summary>
    /// Link boxes are in the label's own coordinates, while a touch needs screen pixels, so the
    /// point goes through world space first.
    /// </summary>
    private static Vector2 Screen(UIClickableText label, Vector2 local)
        => RectTransformUtility.UiToScreenPoint(label.Transform, label.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f)));

    /// <summary>
    /// Only http and https pass. The quoted name is exactly what the label raises for a quoted
    /// href, and it is refused like other schemes, plain words and the empty string.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.com/terms", true)]
    [InlineData("http://www.example.com/privacy", true)]
    [InlineData("\"tos\"", false)]
    [InlineData("opensettings", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened_and_anything_else_is_refused_and_logged(string address, bool opened)
    {
        // The list of opened addresses is static and may hold entries from earlier tests, so
        // growth is compared and not the total.
        int before = Application.OpenedUrls.Count;
        Assert.Equal(opened, KezAccountLinkOpener.TryOpen(address));
        Assert.Equal(opened ? before + 1 : before, Application.OpenedUrls.Count);
        // The address is recorded in the normal form that Uri gives it, so the expected value goes
        // through Uri as well.
        if (opened) Assert.Equal(new Uri(address).AbsoluteUri, Application.OpenedUrls[^1]);
        else Assert.Contains(_page.Log.Entries, e => e.Type == LogType.Warning && e.Text.Contains("Refused to open the link"));
    }
}
