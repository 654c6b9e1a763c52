/*
 * Builds the question page that the menu registers as a sub-menu template, along with the question
 * layouts and the gift popup it uses. QuestionPage sets up the frame of the page and hands
 * InteractVideoQAUI its layouts, made by Question, which in turn builds its row of cards with
 * Answer. The layouts and the popup lie under inactive holders, so they serve as templates and do
 * not show themselves. GiftTitle is shared with the lesson map's gift panel. Playing, judging and
 * filling in the content is left to the components wired here.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;
using static BravikWorld.Lessons.LessonPageParts;

namespace BravikWorld.Lessons;

/// <summary>The lesson question page and its question layouts, built as the menu's sub-menu templates.</summary>
public static class LessonQuestionTemplates
{
    public const int MaxAnswers = 3;
    public const string GiftTitleKey = "IV_Gift_Title";
    /// <summary>
    /// Measured from centre to centre: cards 440 wide leave a gap of 100, and three of them span 2
    /// * 540 + 440 = 1520 units.
    /// </summary>
    public const float AnswerSpacing = 540f;
    public static readonly Vector2 AnswerSize = new(440f, 440f);

    /// <summary>The question page with its question layouts (two and three answers) and its gift popup.</summary>
    public static GameObject QuestionPage(Transform templates, Vector2 reference)
    {
        var page = Page(templates, "Lesson Question Page", reference);
        // The backdrop fills the page without keeping its aspect and takes taps, so they do not
        // reach what lies behind the page.
        Picture(page.Transform, "Backdrop", Pictures + "PageBackdrop", Vector2.Zero, reference, raycast: true).PreserveAspect = false;
        var ui = page.AddComponent<InteractVideoQAUI>();
        var badge = Picture(page.Transform, "Counter", Pictures + "CounterBadge", new Vector2(0f, 455f), new Vector2(300f, 110f));
        ui.IndexText = Text(badge.Transform, "Index Text", Vector2.Zero, new Vector2(260f, 90f), 54f);
        // An empty node for the page's question, made before the stars so that they come after it
        // among the children.
        ui.QuestionUINode = Fill(page.Transform, "Question Node");
        var stars = Picture(page.Transform, "Stars", Pictures + "StarBurst", new Vector2(0f, 60f), new Vector2(900f, 900f));
        // Scaled to nothing, the stars stay unseen until the burst timeline, which targets this
        // transform, plays.
        stars.Transform.LocalScale = Vector3.Zero;
        var effects = Source(page.Transform, "Effects", 0.9f);
        ui.CorrectTimeline = NewTimeline(page, stars.Transform, LessonTimelineMotion.Burst, 0.9f, effects, Clip(Sounds + "s_page_stars"));
        var layouts = UiBuilder.CreateObject("Question Layouts", page.Transform);
        // Switched off before the layouts are built beneath it, so their components do not wake as
        // part of the page.
        layouts.SetActive(false);
        // One layout for each supported number of answers; a further number needs its own entry
        // here.
        ui.DefaultQuestionTemplates = [Question(layouts.Transform, 2), Question(layouts.Transform, 3)];
        var gifts = new GameObject("Gift Template");
        gifts.Transform.SetParent(page.Transform, false);
        // Inactive before the popup is built, for the same reason as the layouts.
        gifts.SetActive(false);
        ui.RewardTemplate = GiftPopup(gifts.Transform, reference);
        MenuPageTemplates.AddBackButton(page.Transform);
        return page;
    }

    /// <summary>The gift popup over the house's reward pages.</summary>
    public static GameObject GiftPopup(Transform parent, Vector2 reference)
    {
        // A plain object, as the menu's own reward popup: its canvas places itself on the screen.
        var root = new GameObject("Lesson Gift Popup");
        root.Transform.SetParent(parent, false);
        var pages = RewardPopUpTemplate.Create(root.Transform, reference);
        root.AddComponent<InteractVideoRewardPopup>().RewardPopup = pages;
        // The title stands on the reward pages' block, so it shows while a gift does.
        GiftTitle(pages.Block!.Transform, new Vector2(0f, reference.Y * 0.5f - 85f));
        return root;
    }

    /// <summary>The gift's title on its plaque, over the question page's counter.</summary>
    public static UiText GiftTitle(Transform parent, Vector2 position)
    {
        // At a reference height of 1080 both callers pass 540 - 85 = 455, the height of the
        // counter badge; at 620 by 130 the plaque is larger than the badge and covers it.
        var plaque = Picture(parent, "Gift Title", Pictures + "TitlePlaque", position, new Vector2(620f, 130f));
        var title = Text(plaque.Transform, "Title Text", new Vector2(0f, 4f), new Vector2(440f, 70f), 46f);
        // The text is translated at once, and the key also goes to a LessonText beside it.
        title.Text = LocalizeStringManager.Translate(GiftTitleKey);
        var text = plaque.GameObject.AddComponent<LessonText>();
        (text.Text, text.Key) = (title, GiftTitleKey);
        return title;
    }

    /// <summary>A question: its board with the spoken question and the replay button, and a row of answers.</summary>
    public static GameObject Question(Transform parent, int answers)
    {
        var root = Fill(parent, "Question With " + answers + " Answers");
        var question = root.GameObject.AddComponent<InteractVideoQAQuestion>();
        var board = Picture(root, "Board", Pictures + "QuestionBoard", new Vector2(0f, 255f), new Vector2(1320f, 260f));
        // Shifted left to make room for the speaker: the text ends at -40 + 510 = 470, and the
        // button begins at 560 - 75 = 485.
        question.QuestionText = Text(board.Transform, "Question Text", new Vector2(-40f, 0f), new Vector2(1020f, 190f), 58f);
        question.IndexText = Text(board.Transform, "Number", new Vector2(-560f, 0f), new Vector2(120f, 120f), 64f);
        question.VoiceButton = PictureButton(board.Transform, "Voice Button", Pictures + "Speaker", new Vector2(560f, 0f), new Vector2(150f, 150f));
        // The spoken question and its replay share this one source, so both go through the same
        // player.
        var voice = Source(root, "Voice");
        question.IntroAudio = voice;
        // No clip is given here, because the spoken question differs from one question to the
        // next.
        question.IntroTimeline = NewTimeline(root.GameObject, board.Transform, LessonTimelineMotion.PopIn, 0.45f, voice);
        question.VoiceAnimation = Speaking(root, "Teacher", Pictures + "TeacherTalk", 3, new Vector2(-790f, 190f), new Vector2(220f, 240f), 3f);
        question.VoiceTimeline = NewTimeline(root.GameObject, question.VoiceButton.Transform, LessonTimelineMotion.Bounce, 0.5f, voice);
        // Targets the board alone; every answer has a hide timeline of its own.
        question.HideTimeline = NewTimeline(root.GameObject, board.Transform, LessonTimelineMotion.PopOut, 0.3f);
        var options = new InteractVideoAnswerOption[answers];
        // Centres the row for any number of answers: three stand at -540, 0 and 540, two at -270
        // and 270.
        for (int i = 0; i < answers; i++)
            options[i] = Answer(root, "Answer " + (i + 1), new Vector2((i - (answers - 1) * 0.5f) * AnswerSpacing, -190f));
        question.Options = options;
        return root.GameObject;
    }

    private static InteractVideoAnswerOption Answer(Transform parent, string name, Vector2 position)
    {
        // The slot holds the place and the components, while the timelines move the card inside
        // it, so the motion does not disturb the layout.
        var slot = Rect(parent, name, position, AnswerSize);
        var option = slot.GameObject.AddComponent<InteractVideoAnswerOption>();
        var card = Picture(slot, "Card", Pictures + "AnswerCard", Vector2.Zero, AnswerSize, raycast: true);
        option.RootNode = card.GameObject;
        option.Button = card.GameObject.AddComponent<Button>();
        option.Button.TargetGraphic = card;
        // Empty until the option receives its answer's picture.
        option.Icon = Picture(card.Transform, "Icon", null, new Vector2(0f, 45f), new Vector2(270f, 270f));
        option.Content = Text(card.Transform, "Text", new Vector2(0f, -150f), new Vector2(400f, 100f), 56f);
        // A child of the card, as are the icon and text, so the sign bounces and shakes with it.
        var signs = Rect(card.Transform, "Sign", new Vector2(160f, 160f), new Vector2(150f, 150f));
        var wrong = Picture(signs, "Wrong", VideoStepPictures + "Wrong", Vector2.Zero, new Vector2(150f, 150f));
        var right = Picture(signs, "Right", VideoStepPictures + "Right", Vector2.Zero, new Vector2(150f, 150f));
        var selector = signs.GameObject.AddComponent<GameObjSelector>();
        // The order is a contract with whoever sets the selector: index 0 is wrong, 1 is right.
        selector.Nodes = [wrong.GameObject, right.GameObject];
        option.SignSelector = selector;
        // Hidden at the start, so a fresh card does not give its answer away.
        signs.GameObject.SetActive(false);
        var speaking = Speaking(card.Transform, "Speaking", Pictures + "SpeakWave", 3, new Vector2(-160f, 160f), new Vector2(110f, 110f), 3f);
        option.VoiceAnimation = speaking;
        // Effects and the spoken answer have separate sources, so the voice keeps full volume
        // while effects play at 0.9.
        var effects = Source(slot, "Effects", 0.9f);
        option.IntroSoundPlayer = Source(slot, "Voice");
        option.AppearTimeline = NewTimeline(slot.GameObject, card.Transform, LessonTimelineMotion.PopIn, 0.35f, effects, Clip(Sounds + "s_answer_pop"));
        option.CorrectTimeline = NewTimeline(slot.GameObject, card.Transform, LessonTimelineMotion.Bounce, 0.8f, effects, Clip(VideoStepSounds + "s_qa_right"));
        option.InCorrectTimeline = NewTimeline(slot.GameObject, card.Transform, LessonTimelineMotion.Shake, 0.7f, effects, Clip(VideoStepSounds + "SFX_QA_Wrong"));
        option.HideTimeline = NewTimeline(slot.GameObject, card.Transform, LessonTimelineMotion.PopOut, 0.25f);
        // Plays through the voice source without a fixed clip, as the spoken answer belongs to the
        // content.
        option.VoiceTimeline = NewTimeline(slot.GameObject, card.Transform, LessonTimelineMotion.Bounce, 0.4f, option.IntroSoundPlayer);
        return option;
    }
}
