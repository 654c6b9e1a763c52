/*
 * Builds the guide's screens in code: the tap overlay, the intro book, the first lesson's card and
 * the sweep band. Each public builder makes a new object tree, creates the children from back to
 * front so that later siblings lie on top, hands the parts to the component that runs the screen,
 * and returns a component for the caller to use. The private helpers make the repeated pieces,
 * with taps off unless a builder turns them on. The book, the card and the sweep come back
 * switched off; the tap overlay's root stays active, with its hints and Bravik hidden.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The lesson guide's overlay template: a dimming blocker over the whole menu, the root of the target's copy, the
/// pointing hand in its ring, and on the first step Bravik beside his words.
/// </summary>
public static class LessonGuideTemplates
{
    public const string GuideKey = "IV_Guide_TapHere";
    public const string MascotPicture = "FrameworkUI/Popup/Header_Bravik_PointAt";
    /// <summary>
    /// Shared by the three blockers; the alpha of 0.62 lets the menu show through.
    /// </summary>
    public static readonly Color BlockColor = new(0.11f, 0.1f, 0.16f, 0.62f);
    public static readonly Vector2 RingSize = new(220f, 220f);
    public static readonly Vector2 HandSize = new(128f, 160f);

    public static ForceClickFlow CreateFlow(Transform templates)
    {
        var root = UiBuilder.CreateObject("Lesson Guide", templates);
        ((RectTransform)root.Transform).Stretch();
        var flow = root.AddComponent<ForceClickFlow>();
        var block = UiBuilder.CreateObject("Block", root.Transform).AddComponent<Image>();
        block.Color = BlockColor;
        // The blocker has to catch taps, or they would reach the menu tiles under it.
        block.RaycastTarget = true;
        ((RectTransform)block.Transform).Stretch();
        var tips = UiBuilder.CreateObject("Tips Root", root.Transform);
        ((RectTransform)tips.Transform).Stretch();
        flow.Block = block.GameObject;
        flow.TipsRoot = tips.Transform;
        flow.TapTips = Hint(root.Transform, "Tap Tips", 1f);
        // The same ring and hand a quarter larger: the 220-unit ring shows as 275.
        flow.SpecialTapTips = Hint(root.Transform, "Special Tap Tips", 1.25f);
        flow.BravikRoot = Mascot(root.Transform, out var words);
        flow.Words = words;
        // The offsets are fractions of the copy's size: ForceClickFlowBase.Update shifts the hint
        // by size * (offset - pivot). With a centred pivot, 0.5 gives no shift sideways and 0.72
        // lifts the hint by 0.22 of the height, which is 66 units on a copy 300 high.
        flow.OffsetX = 0.5f;
        // The ring goes round the card's picture, above its name.
        flow.OffsetY = 0.72f;
        // The clip is optional: Exists is asked first, and a missing one leaves TapVoice null.
        flow.TapVoice = Resources.Exists<SoundInfo>(LessonMenuTemplates.Sounds + "VO_Guide_TapHere")
            ? Resources.Load<SoundInfo>(LessonMenuTemplates.Sounds + "VO_Guide_TapHere")
            : null;
        return flow;
    }

    /// <summary>
    /// Page parts are placed from the book's centre, so 660 is the room on either side. The words,
    /// centred at 320 and 560 wide, reach from 40 to 600 on the right half.
    /// </summary>
    public static readonly Vector2 BookSize = new(1320f, 836f);
    /// <summary>
    /// Entry i belongs to page i + 1, here and in BookPageIcons. CreateBook reads four entries from
    /// both, so a change in the number of pages touches both arrays, the loop, the text keys and
    /// the handler's four page events.
    /// </summary>
    public static readonly string[] BookPagePictures =
        ["FrameworkUI/Popup/Header_Bravik_Wave", "FrameworkUI/Popup/Header_Bravik_Study", "FrameworkUI/Popup/Header_Bravik_Jolly", "FrameworkUI/Popup/Header_Bravik_PointAt"];
    public static readonly string[] BookPageIcons =
        ["InteractVideo/Pictures/Category_Animals", "InteractVideo/Pictures/Step_Video", "InteractVideo/Pictures/Step_Game", "InteractVideo/Pictures/Step_Adventure"];
    /// <summary>
    /// Seconds one of the first three pages stands before the handler lets it be turned.
    /// </summary>
    public const float BookPageTime = 0.5f;

    /// <summary>
    /// The intro book over the whole menu: a dimming blocker, the open book with its four pages (Bravik on the left,
    /// the page's picture and words on the right) and, once a page may turn, the skip button.
    /// </summary>
    public static NewUserGuideBookHandler CreateBook(Transform templates)
    {
        var root = UiBuilder.CreateObject("Intro Book", templates);
        ((RectTransform)root.Transform).Stretch();
        var handler = root.AddComponent<NewUserGuideBookHandler>();
        var block = UiBuilder.CreateObject("Block", root.Transform).AddComponent<Image>();
        block.Color = BlockColor;
        block.RaycastTarget = true;
        ((RectTransform)block.Transform).Stretch();
        var book = Picture(root.Transform, "Book", LessonMenuTemplates.Pictures + "GuideBook", new Vector2(0f, -40f), BookSize);
        var pages = book.GameObject.AddComponent<ChangeBookPage>();
        // Texts and keys are filled side by side and must stay in step: indices 0 to 3 hold the
        // pages' words, index 4 the skip label.
        var texts = new List<UiText?>();
        var keys = new List<string>();
        // Before the first page: Bravik and Mobo wave from the open book.
        var cover = Picture(book.Transform, "Cover", "FrameworkUI/Popup/Header_Bravik_Mobo_Wave", Vector2.Zero, new Vector2(560f, 560f)).GameObject;
        // PageIndex is the number a BookPageEvent passes to ChangePage: 0 for the cover, 1 to 4
        // for the pages.
        var data = new List<BookPageData> { new() { PageIndex = 0, Pages = [cover] } };
        for (int i = 0; i < 4; i++)
        {
            var mascot = Picture(book.Transform, "Page " + (i + 1) + " Bravik", BookPagePictures[i], new Vector2(-320f, 20f), new Vector2(440f, 440f)).GameObject;
            var icon = Picture(book.Transform, "Page " + (i + 1) + " Picture", BookPageIcons[i], new Vector2(320f, 110f), new Vector2(280f, 280f)).GameObject;
            var words = Words(book.Transform, "Page " + (i + 1) + " Words", new Vector2(320f, -160f), 48f);
            texts.Add(words);
            keys.Add("IV_Guide_Book" + (i + 1));
            data.Add(new BookPageData { PageIndex = i + 1, Pages = [mascot, icon, words.GameObject] });
        }
        pages.Pages = data;
        // No entry has the index -1, so none of the five is asked for yet; the cover's turn comes
        // when the handler plays its IntroEvent.
        pages.ChangePage(-1);
        // The handler hides this root in Initialize and shows it in EnableInput, and TakesTouches
        // reads its active state. What is put under it therefore appears only once a page may
        // turn.
        var ui = UiBuilder.CreateObject("UI Root", root.Transform);
        ((RectTransform)ui.Transform).Stretch();
        var skip = UiBuilder.CreateObject("Skip Button", ui.Transform).AddComponent<SvgImage>();
        skip.Picture = MenuTilePictures.Load(LessonMenuTemplates.Pictures + "TagRibbon");
        skip.PreserveAspect = false;
        // The ribbon carries the UiButton, so it must take taps, unlike the book's other pictures.
        skip.RaycastTarget = true;
        var skipRect = skip.RectTransform;
        // Anchors and pivot share the upper right corner, so the negative offset below is the
        // margin: 50 units from the right edge and 36 from the top on a screen of any width.
        skipRect.AnchorMin = skipRect.AnchorMax = skipRect.Pivot = new Vector2(1f, 1f);
        skipRect.SizeDelta = new Vector2(240f, 100f);
        skipRect.AnchoredPosition = new Vector2(-50f, -36f);
        var skipWords = UiBuilder.CreateText(skip.Transform, "", 44f);
        skipWords.Color = new Color(1f, 1f, 1f, 1f);
        // The label covers the whole ribbon and must let taps through to it.
        skipWords.RaycastTarget = false;
        skipWords.Wrap = false;
        ((RectTransform)skipWords.Transform).Stretch();
        texts.Add(skipWords);
        keys.Add("IV_Guide_Skip");
        var button = skip.GameObject.AddComponent<UiButton>();
        button.ActiveBounce = true;
        button.BounceTransform = skip.Transform;
        handler.Book = pages;
        handler.UIRoot = ui;
        handler.SkipButton = button;
        handler.Texts = texts.ToArray();
        handler.TextKeys = keys.ToArray();
        handler.IntroEvent = new BookPageEvent { Page = 0 };
        // PlayIntroEvent runs this step after its delay. Zero is not negative, so Run still
        // schedules EnableInput, without further wait, and the cover can then be turned.
        handler.DelayIntroEvent = new BookPageEvent { EnableInputAfter = 0f };
        // A negative time switches a follow-up off in Run. Pages 1 to 3 open the input after 0.5
        // seconds and never end the book; page 4 opens nothing and ends it after 3 + 0.5 = 3.5
        // seconds with the default AutoClickDuration. That duration is read here, so a later
        // change to it does not move the end.
        handler.PageEvents = Enumerable.Range(1, 4).Select(page => new BookPageEvent
        {
            Page = page,
            Voice = Voice(LessonMenuTemplates.Sounds + "VO_Guide_Book" + page),
            EnableInputAfter = page < 4 ? BookPageTime : -1f,
            EndAfter = page < 4 ? -1f : handler.AutoClickDuration + NewUserGuideBookHandler.TIME_AFTER_FINISH_TIMELINE,
        }).ToArray();
        // Hidden only after the handler has all its parts, so whoever shows the book finds it
        // complete.
        root.SetActive(false);
        return handler;
    }

    /// <summary>
    /// The text starts empty because the handlers translate it from their keys later; the box wraps
    /// words at 560 units, and a caller may resize it afterwards.
    /// </summary>
    private static UiText Words(Transform parent, string name, Vector2 centre, float fontSize)
    {
        var words = UiBuilder.CreateText(parent, "", fontSize);
        words.GameObject.Name = name;
        words.Color = MenuTileTemplates.TitleColor;
        words.RaycastTarget = false;
        words.Wrap = true;
        var rect = words.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(560f, 220f);
        rect.AnchoredPosition = centre;
        return words;
    }

    /// <summary>
    /// Gives null for a clip that does not exist; the book's Run takes null as a step without a
    /// voice.
    /// </summary>
    private static SoundInfo? Voice(string path) => Resources.Exists<SoundInfo>(path) ? Resources.Load<SoundInfo>(path) : null;

    /// <summary>
    /// The first lesson's play screen over a course menu: a dimming blocker, a card with Bravik, the words "your
    /// first lesson is ready" and the round play button.
    /// </summary>
    public static UserGuideController CreateCourseIntro(GameObject page)
    {
        var root = UiBuilder.CreateObject("Course Intro", page.Transform);
        var rootRect = (RectTransform)root.Transform;
        rootRect.AnchorMin = rootRect.AnchorMax = rootRect.Pivot = new Vector2(0f, 0.5f);
        // A fixed size from the left edge, not a stretch, so the screen does not grow with a page
        // wider than the reference.
        rootRect.SizeDelta = MenuSceneBuilder.Reference;
        var intro = root.AddComponent<UserGuideCourseIntro>();
        var block = UiBuilder.CreateObject("Block", root.Transform).AddComponent<Image>();
        block.Color = BlockColor;
        block.RaycastTarget = true;
        ((RectTransform)block.Transform).Stretch();
        var card = Picture(root.Transform, "Card", LessonMenuTemplates.Pictures + "LessonCategoryCard", new Vector2(0f, -20f), new Vector2(560f, 660f));
        Picture(card.Transform, "Bravik", "FrameworkUI/Popup/Header_Bravik_Study", new Vector2(0f, 150f), new Vector2(300f, 300f));
        var words = Words(card.Transform, "Words", new Vector2(0f, -40f), 40f);
        // The default box is as wide as the card, 560; 480 leaves 40 units free on both sides.
        words.RectTransform.SizeDelta = new Vector2(480f, 110f);
        var play = Picture(card.Transform, "Play", LessonMenuTemplates.Pictures + "GuidePlay", new Vector2(0f, -190f), new Vector2(150f, 150f));
        // Picture turns taps off, so the play button has to turn them on again.
        play.RaycastTarget = true;
        var button = play.GameObject.AddComponent<UiButton>();
        button.ActiveBounce = true;
        button.BounceTransform = play.Transform;
        intro.Root = root;
        intro.PlayVideo = button;
        intro.Texts = [words];
        intro.TextKeys = ["IV_Guide_CourseIntro"];
        var chime = root.AddComponent<BravikWorld.InputSound.InvokeSound>();
        chime.SetSoundInfo(Voice(LessonMenuTemplates.Sounds + "S_Guide_Chime"));
        intro.OnStartEvent = [chime];
        // The back button stays above the screen: the child may still leave the courses.
        if (page.Transform.Find("Back Button") is { } back) root.Transform.SetSiblingIndex(back.GetSiblingIndex());
        root.SetActive(false);
        // The controller sits on the page, not on the intro's root, so it is not switched off
        // together with the hidden screen.
        var controller = page.AddComponent<UserGuideController>();
        controller.CourseIntroObject = intro;
        return controller;
    }

    /// <summary>The sweep into the first lesson: a Sunshine band that grows across the screen, on its own canvas.</summary>
    public static NewUserGuideProgress CreateProgress(Transform templates)
    {
        var canvas = UiBuilder.CreateCanvas(DonotDestroyOnLoadTemplate.GetLiteClassName<NewUserGuideProgress>(), MenuSceneBuilder.Reference);
        canvas.SortingOrder = 900;
        canvas.Transform.SetParent(templates, false);
        var progress = canvas.GameObject.AddComponent<NewUserGuideProgress>();
        var band = UiBuilder.CreateObject("Sweep", canvas.Transform).AddComponent<Image>();
        band.Color = new Color(0xFF / 255f, 0xF0 / 255f, 0xA0 / 255f, 1f); // SunshineLight
        band.RaycastTarget = false;
        var rect = band.RectTransform;
        // Both anchors lie on the left edge, from bottom to top, so the band keeps the canvas
        // height and its size delta X is its whole width. It starts at zero and, with the pivot on
        // the left, grows to the right: 500 covers the leftmost 500 units.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        progress.MoveTarget = rect;
        canvas.GameObject.SetActive(false);
        return progress;
    }

    /// <summary>A ring round the target's middle with the hand below it, its finger on the middle; the hand bobs.</summary>
    private static GameObject Hint(Transform parent, string name, float scale)
    {
        var hint = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)hint.Transform;
        // The centred pivot keeps the ring's middle in place when the hint is scaled.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = RingSize;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        Picture(hint.Transform, "Ring", LessonMenuTemplates.Pictures + "GuideRing", Vector2.Zero, RingSize);
        // The Y offset is -160 * 0.5 - 6 = -86, which puts the top edge of the hand 6 units under
        // the ring's middle. A new hand size keeps that gap, but X is set by eye for this
        // picture's width and needs checking.
        var hand = Picture(hint.Transform, "Hand", LessonMenuTemplates.Pictures + "GuideHand", new Vector2(54f, -HandSize.Y * 0.5f - 6f), HandSize);
        // Added after Picture has placed the hand: GuideHandBob takes its rest position once, when
        // it is first enabled, and bobs from there.
        hand.GameObject.AddComponent<GuideHandBob>();
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// Returns the hidden group and passes its text out, so the caller can fill in the words
    /// without searching the tree.
    /// </summary>
    private static GameObject Mascot(Transform parent, out UiText words)
    {
        var root = UiBuilder.CreateObject("Bravik", parent);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0f);
        rect.SizeDelta = new Vector2(760f, 300f);
        rect.AnchoredPosition = new Vector2(40f, 30f);
        Picture(root.Transform, "Mascot", MascotPicture, new Vector2(-230f, 0f), new Vector2(280f, 280f));
        var bubble = UiBuilder.CreateObject("Words", root.Transform).AddComponent<SvgImage>();
        bubble.Picture = MenuTilePictures.Load(LessonMenuTemplates.Pictures + "GuideBubble");
        // The bubble is stretched to its box instead of keeping the picture's proportions.
        bubble.PreserveAspect = false;
        bubble.RaycastTarget = false;
        var bubbleRect = bubble.RectTransform;
        bubbleRect.AnchorMin = bubbleRect.AnchorMax = bubbleRect.Pivot = new Vector2(0.5f, 0.5f);
        bubbleRect.SizeDelta = new Vector2(520f, 190f);
        bubbleRect.AnchoredPosition = new Vector2(160f, -40f);
        words = UiBuilder.CreateText(bubble.Transform, "", 34f);
        words.Color = MenuTileTemplates.TitleColor;
        words.RaycastTarget = false;
        var wordsRect = words.RectTransform;
        wordsRect.AnchorMin = wordsRect.AnchorMax = wordsRect.Pivot = new Vector2(0.5f, 0.5f);
        // Inside the 520 by 190 bubble, the shift of 10 right and up leaves 50 units on the left,
        // 30 on the right, 40 below and 20 above.
        wordsRect.SizeDelta = new Vector2(440f, 130f);
        wordsRect.AnchoredPosition = new Vector2(10f, 10f);
        words.Wrap = true;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The centre is measured from the parent's centre. Callers that need taps or a stretched
    /// picture change those settings on the returned image.
    /// </summary>
    private static SvgImage Picture(Transform parent, string name, string picture, Vector2 centre, Vector2 size)
    {
        var image = UiBuilder.CreateObject(name, parent).AddComponent<SvgImage>();
        image.Picture = MenuTilePictures.Load(picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rect = image.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return image;
    }
}
