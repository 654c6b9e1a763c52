/*
 * Runs one long scenario over a page of account controls in a real window. Build lays the page out
 * and returns the widgets the scenario needs; the pointer helpers then work in window pixels,
 * which WindowPoint derives from canvas positions. The steps share one page and depend on their
 * order: the click count carries on from the first press to the second, and the agreement box can
 * be ticked only after the number field has left editing. Screenshots are taken at the start,
 * during typing and at the end.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.FrameworkUiWindow;
using UIClickableText = BravikWorld.Account.UIClickableText;

namespace BravikWorld.Game.Tests.Account.UI.Controls;

/// <summary>
/// A small page of account controls in a real window (1280x720), worked by the mouse: the button pressed, the
/// code button started, a number typed while the agreement box keeps the field in editing, the agreement box ticked, the endless list dragged and flung, a link tapped.
/// </summary>
[Collection("Engine")]
public sealed class AccountControlsWindowTests
{
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    private const string Pictures = "KezAccount/Controls/";
    private static readonly Color Backdrop = new(0.663f, 0.882f, 0.969f, 1f);
    private static readonly Color32 Tangerine = new(242, 140, 40, 255);

    /// <summary>
    /// Every field is required, so a widget added here must also be set by Build or the code does
    /// not compile.
    /// </summary>
    private sealed class Page
    {
        public required KezAccountButton Next;
        public required KezAccountAuthenticationSMSCodeButton Code;
        public required KezAccountToggle Agreement;
        public required GameObject WarningMark;
        public required UIClickableText Links;
        public required ScrollRect List;
        public required List<RectTransform> Cards;
        public required KezAccountUIInputFieldValueChangedListener Number;
    }

    /// <summary>
    /// The name serves both as the object's name and as the picture's resource name, which is why
    /// callers that want another object name change it afterwards.
    /// </summary>
    private static SvgImage Picture(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = Resources.Load<SvgPicture>(Pictures + name);
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = position;
        return image;
    }

    /// <summary>
    /// The label fills its parent less a margin: 24 units on the left, 32 on the right, 30 below
    /// and 14 above. It takes no raycasts, so a click on the words reaches the button underneath.
    /// </summary>
    private static UiText Label(Transform parent, string text, float size)
    {
        var label = UiBuilder.CreateText(parent, text, size);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(24f, 30f);
        label.RectTransform.OffsetMax = new Vector2(-32f, -14f);
        label.Color = Color.White;
        label.RaycastTarget = false;
        return label;
    }

    private static Page Build()
    {
        var canvas = UiBuilder.CreateCanvas("AccountControls", new Vector2(1920f, 1080f));
        var backdrop = UiBuilder.CreatePanel(canvas.Transform, "Backdrop", Backdrop);
        backdrop.RectTransform.Stretch();

        var next = Picture(canvas.Transform, "AccountButton", new Vector2(400f, 150f), new Vector2(-420f, 0f));
        next.GameObject.Name = "Next";
        Label(next.Transform, KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK), 52f);
        next.GameObject.AddComponent<Button>();
        // The toolkit Button is added before the account component, and the effects are set before
        // Initialize, as with the other controls here that are configured first and initialised
        // last.
        var account = next.GameObject.AddComponent<KezAccountButton>();
        account.SetEffects(new ButtonPressedEffect { targetGraphic = next, pressedColor = new Color(0.85f, 0.85f, 0.85f, 1f), pressedScale = new Vector2(0.92f, 0.92f) });
        account.Initialize();

        var codeFace = Picture(canvas.Transform, "AccountButtonWide", new Vector2(640f, 150f), new Vector2(300f, 0f));
        codeFace.GameObject.Name = "Code";
        Label(codeFace.Transform, "", 40f);
        codeFace.GameObject.AddComponent<Button>().Transition = Transition.None;
        var code = codeFace.GameObject.AddComponent<KezAccountAuthenticationSMSCodeButton>();
        code.Initialize();

        var box = Picture(canvas.Transform, "CheckboxBox", new Vector2(120f, 120f), new Vector2(-780f, -330f));
        var tick = Picture(box.Transform, "CheckboxTick", new Vector2(120f, 120f), Vector2.Zero);
        // Tick and warning mark lie over the box, so neither may take the click meant for it.
        tick.RaycastTarget = false;
        var mark = Picture(box.Transform, "WarningMark", new Vector2(64f, 64f), new Vector2(62f, 58f));
        mark.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Transition = Transition.None;
        toggle.Graphic = tick;
        toggle.SetIsOnWithoutNotify(false);
        // A zero duration hides the tick at once, matching the toggle's off state from the first
        // frame.
        tick.CrossFadeAlpha(0f, 0f, true);
        var agreement = box.GameObject.AddComponent<KezAccountToggle>();
        agreement.SetUncheckedMarks(mark.GameObject);
        agreement.Initialize();

        var links = UiBuilder.CreateObject("Agreement", canvas.Transform).AddComponent<UIClickableText>();
        links.RectTransform.SizeDelta = new Vector2(1440f, 140f);
        links.RectTransform.AnchoredPosition = new Vector2(70f, -330f);
        links.FontSize = 44f;
        links.Alignment = TextAnchor.MiddleLeft;
        links.Color = new Color(0.176f, 0.165f, 0.196f, 1f);
        links.HyperlinkColor = new Color32(47, 143, 192, 255);
        links.BoldHyperlinks = true;
        // The carrier placeholder in the message is replaced with plain words, so the text shows a
        // readable name in its place.
        links.Text = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OneClickLoginAgreement).Replace("[Carrier Privacy]", "Carrier Terms");

        var (list, cards) = EndlessCards(canvas.Transform);
        // Added only once the view, its content and all the cards exist, so that Initialize finds
        // the list complete.
        list.GameObject.AddComponent<KezAccountInfiniteScrollView>().Initialize();

        // The mobile number: a tap on the agreement box keeps it in editing, a tap on the button ends the edit and presses it.
        var input = UiBuilder.CreateInputField(canvas.Transform, "", 48f);
        ((RectTransform)input.Transform).SizeDelta = new Vector2(700f, 96f);
        ((RectTransform)input.Transform).AnchoredPosition = new Vector2(-60f, -175f);
        var number = input.GameObject.AddComponent<KezAccountUIInputFieldValueChangedListener>();
        // The two entries cover both behaviours: a click on the box leaves the field in editing, a
        // click on the button ends it. The scenario checks both.
        number._inputFieldButtonFocusConfig.Add(new InputFieldSelectableFocusConfig { selectable = box.GameObject, keepFocusOnInputField = true });
        number._inputFieldButtonFocusConfig.Add(new InputFieldSelectableFocusConfig { selectable = next.GameObject, keepFocusOnInputField = false });
        number.Initialize();
        return new Page { Next = account, Code = code, Agreement = agreement, WarningMark = mark.GameObject, Links = links, List = list, Cards = cards, Number = number };
    }

    /// <summary>
    /// Builds the view, a masked viewport and the content holding the cards, and returns the cards
    /// apart so that their positions can be measured after wrapping.
    /// </summary>
    private static (ScrollRect, List<RectTransform>) EndlessCards(Transform parent)
    {
        // Seven cards 320 apart: two more than the view shows, so no gap opens at either end while they wrap.
        string[] colours = ["Sky", "Leaf", "Sunshine", "Grape", "Berry", "Tangerine", "Grape"];
        var view = UiBuilder.CreateObject("Cards", parent);
        var viewRect = (RectTransform)view.Transform;
        viewRect.SizeDelta = new Vector2(1600f, 240f);
        viewRect.AnchoredPosition = new Vector2(0f, 300f);
        view.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.35f);
        var viewport = UiBuilder.CreateObject("Viewport", view.Transform);
        ((RectTransform)viewport.Transform).Stretch();
        viewport.AddComponent<RectMask2D>();
        // The content is as wide as all the cards at their spacing: 7 times 320 is 2240 units,
        // against a view of 1600.
        var content = UiBuilder.CreateObject("Content", viewport.Transform);
        ((RectTransform)content.Transform).SizeDelta = new Vector2(320f * colours.Length, 220f);
        var cards = new List<RectTransform>();
        for (int i = 0; i < colours.Length; i++)
        {
            // Integer division makes 7 / 2 equal 3, so the cards stand at -960, -640 and so on up
            // to 960, centred on the content.
            var card = Picture(content.Transform, "ListCard" + colours[i], new Vector2(290f, 193f), new Vector2(320f * (i - colours.Length / 2), 0f));
            // The cards let the pointer through, so a drag begun on one is taken by the list
            // behind it.
            card.RaycastTarget = false;
            cards.Add(card.RectTransform);
        }
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Content = (RectTransform)content.Transform;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        return (scroll, cards);
    }

    /// <summary>A canvas point (reference pixels from the centre) as window pixels, origin top-left.</summary>
    private static Vector2 WindowPoint(Component target, Vector2 local)
    {
        // Goes from the widget's local space to world space, then to screen pixels. These are
        // scaled to the window's width, and y is flipped because the screen counts upwards and the
        // window downwards.
        var screen = RectTransformUtility.UiToScreenPoint(target.Transform, target.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f)));
        float scale = WindowWidth / (float)Screen.Width;
        return new Vector2(screen.X * scale, WindowHeight - screen.Y * scale);
    }

    private static Vector2 Centre(Component target) => WindowPoint(target, ((RectTransform)target.Transform).Rect.Center);

    /// <summary>
    /// The pointer first rests on the spot unpressed, then presses and releases there. Two frames
    /// for each state give the controls time to notice every change.
    /// </summary>
    private static void Click(EngineHost host, RaylibBackend backend, Vector2 at)
    {
        backend.SimulatedPointer = (at, false);
        host.Step(2);
        backend.SimulatedPointer = (at, true);
        host.Step(2);
        backend.SimulatedPointer = (at, false);
        host.Step(2);
    }

    private static void Drag(EngineHost host, RaylibBackend backend, Vector2 from, Vector2 to, int steps)
    {
        backend.SimulatedPointer = (from, false);
        host.Step(2);
        backend.SimulatedPointer = (from, true);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            backend.SimulatedPointer = (Vector2.Lerp(from, to, i / (float)steps), true);
            host.Step();
        }
        // Only one frame follows the release, so a caller can still read the speed the list was
        // left with.
        backend.SimulatedPointer = (to, false);
        host.Step();
    }

    /// <summary>
    /// Measures the cards in the list's own space, so that the content's movement is included.
    /// Sorting is needed because wrapping moves a card from one end to the other, after which the
    /// creation order no longer runs from left to right.
    /// </summary>
    private static List<float> CardXs(Page page)
        => page.Cards.Select(c => page.List.Transform.InverseTransformPoint(c.Position).X).OrderBy(x => x).ToList();

    // The view is 1600 wide and a card 290: the outermost cards reach past both edges.
    private static bool Covers(List<float> xs) => xs[0] - 145f <= -800f && xs[^1] + 145f >= 800f;

    [SkippableFact]
    public void Each_control_works_by_the_mouse_and_the_window_shows_the_page()
    {
        // Without a display no window can be opened, so the test reports itself as skipped rather
        // than failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var data = Directory.CreateTempSubdirectory("bw-account-controls-").FullName;
        var backend = new RaylibBackend();
        using (var host = EngineHost.Start(backend, new EngineOptions { DataDirectory = data, WindowWidth = WindowWidth, WindowHeight = WindowHeight, TargetFrameRate = 0 }))
        {
            // With no launcher set, the scenario reads the opened address from
            // Application.OpenedUrls at the end.
            Application.UrlLauncher = null;
            var page = Build();
            int nextClicks = 0;
            page.Next.AddOnClickListener(() => nextClicks++);
            // The test itself connects the click to the countdown; without this line, the click
            // below would have no listener to start it.
            page.Code.GetComponent<Button>()!.OnClick.AddListener(page.Code.StartRetryCountdown);
            var tapped = new List<string>();
            page.Links.OnLinkClicked += name =>
            {
                // The link's name keeps its quotation marks, so comparisons must include them: the
                // name is "tos" with the quotes, not the bare word.
                tapped.Add(name);
                if (name == "\"tos\"") KezAccountLinkOpener.TryOpen(KezPrivacyPolicy.TermsOfServiceUrl);
            };
            // The box starts unticked, so this passes true and shows the warning mark, which
            // ticking must later hide.
            page.Agreement.ForceToggleUncheckedMarks(!page.Agreement.IsOn);
            var start = WindowShots.Shoot(host, 4, "account-controls-start");
            // The two faces cover 156,000 square units, about 69,000 pixels if the canvas fills
            // the window, so 20,000 leaves ample room for labels, outlines and rounded corners.
            Assert.True(WindowShots.Count(start, Tangerine) > 20000, "the two button faces");

            // The button: pressed look while held, one click when released.
            backend.SimulatedPointer = (Centre(page.Next), true);
            host.Step(2);
            Assert.Equal(new Color(0.85f, 0.85f, 0.85f, 1f), page.Next.Effects[0].targetGraphic!.Color);
            backend.SimulatedPointer = (Centre(page.Next), false);
            host.Step(2);
            Assert.Equal(1, nextClicks);
            Assert.Equal(Color.White, page.Next.Effects[0].targetGraphic!.Color);

            Click(host, backend, Centre(page.Code));
            Assert.True(page.Code.IsCountingDown());
            Assert.False(page.Code.Interactable);

            // The number field by mouse and keys: the agreement box keeps it in editing and stays unticked; the
            // button ends the edit and is pressed once.
            Click(host, backend, Centre(page.Number));
            InputSimulator.Type("138");
            host.Step(2);
            Click(host, backend, Centre(page.Agreement));
            InputSimulator.Type("0013");
            host.Step(2);
            // The key is held for a single frame and then let go, so one character is removed:
            // "138" and "0013" make "1380013", which becomes "138001".
            backend.SimulatedKeys.Add(KeyCode.Backspace);
            host.Step();
            backend.SimulatedKeys.Remove(KeyCode.Backspace);
            host.Step(2);
            Assert.False(page.Agreement.IsOn);
            Assert.True(page.Number.InputField!.IsFocused);
            Assert.Equal("138001", page.Number.GetInputFieldText());
            WindowShots.Shoot(host, 4, "account-controls-typing");
            Click(host, backend, Centre(page.Next));
            Assert.Equal(2, nextClicks);
            Assert.False(page.Number.InputField.IsFocused);

            // The agreement box: ticking it hides the warning mark.
            Assert.True(page.WarningMark.ActiveSelf);
            // The same click that left the box unticked during typing now ticks it, because the
            // field is no longer being edited.
            Click(host, backend, Centre(page.Agreement));
            Assert.True(page.Agreement.IsOn);
            Assert.False(page.WarningMark.ActiveSelf);

            // The list: a slow drag left by 400 units wraps the first card round; a fast flick keeps it gliding.
            var listCentre = Centre(page.List);
            // Despite its name, this is the number of window pixels for 100 canvas units, about
            // 66.7 at this size. The factors 4 and 3 in the drags therefore mean 400 and 300
            // units.
            float pixelsPerUnit = WindowPoint(page.List, new Vector2(100f, 0f)).X - WindowPoint(page.List, Vector2.Zero).X;
            // Without inertia the list stays where the slow drag leaves it, so the positions can
            // be measured straight away.
            page.List.Inertia = false;
            Drag(host, backend, listCentre, listCentre - new Vector2(4f * pixelsPerUnit, 0f), 20);
            var xs = CardXs(page);
            Assert.True(Covers(xs), "cards fill the view from end to end");
            // After a move of 400 units the first card would be at -1360; one content width of
            // 2240 further on it is at 880, inside the range. The left bound of -1120 equals half
            // that width.
            Assert.All(xs, x => Assert.InRange(x, -1120f, 1220f));
            page.List.Inertia = true;
            // The same kind of drag in three moves instead of twenty gives the list enough speed
            // to glide on after the release.
            Drag(host, backend, listCentre, listCentre + new Vector2(3f * pixelsPerUnit, 0f), 3);
            Assert.True(page.List.Velocity.X > 0f, "the flick left the list moving");
            // Waits until the list has nearly stopped, but for no more than 600 frames, so a list
            // that never settles cannot hang the test.
            for (int frame = 0; frame < 600 && Math.Abs(page.List.Velocity.X) > 1f; frame++) host.Step();
            xs = CardXs(page);
            // Neighbours must still be 320 units apart, give or take 2, which shows that wrapping
            // during the glide neither opened a gap nor stacked two cards.
            for (int i = 1; i < xs.Count; i++) Assert.InRange(xs[i] - xs[i - 1], 318f, 322f);
            Assert.True(Covers(xs), "cards fill the view from end to end after the flick");
            Assert.All(xs, x => Assert.InRange(x, -1120f, 1220f));

            // The link: a click on "Terms of Service" opens the terms page.
            var terms = page.Links.HrefInfos.Single(l => l.name == "\"tos\"");
            // Clicks the centre of the link's first box, given in the text's local space. Single
            // has already required that exactly one link bears this name.
            Click(host, backend, WindowPoint(page.Links, terms.boxes[0].Center));
            Assert.Equal(["\"tos\""], tapped);
            // The expected address goes through Uri as well, so that a difference in form, such as
            // a trailing slash, does not count.
            Assert.Equal(new Uri(KezPrivacyPolicy.TermsOfServiceUrl).AbsoluteUri, Application.OpenedUrls[^1]);

            WindowShots.Shoot(host, 4, "account-controls-worked");
        }
        // The directory was handed to the engine as its data folder, so it is removed only after
        // the using block has disposed of the host.
        Directory.Delete(data, recursive: true);
    }
}
