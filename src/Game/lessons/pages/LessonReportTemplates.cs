/*
 * Builds the certificate pages that show the result of a course and of a whole stage. Both start
 * from Page and Board and place their parts on the board, measured from its centre; then they hand
 * the parts to a report component, which fills in the values when the page opens. Medals and Marks
 * return selectors, so the component picks what to show by index alone. The number and order of
 * nodes made here must therefore match the indices that the reports pass.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using static BravikWorld.Lessons.LessonPageParts;

namespace BravikWorld.Lessons;

/// <summary>The course report and stage report pages: a certificate on the lessons' meadow.</summary>
public static class LessonReportTemplates
{
    public const int StudyPointRows = 4;
    public const int StageCourses = 4;
    /// <summary>
    /// With a count turned into an index by subtracting one, counts from 1 to 10 fall on the marks
    /// 0 to 9.
    /// </summary>
    public const int CountMarks = 10;
    public static readonly Vector2 BoardSize = new(1500f, 860f);

    public static GameObject CourseReportPage(Transform templates, Vector2 reference)
    {
        var page = Page(templates, "Lesson Report Page", reference);
        var board = Board(page, reference);
        var report = page.AddComponent<InteractVideoReport>();
        report.NameText = NameText(board);
        report.EvaluateSelector = Medals(board, new Vector2(-470f, 60f));
        // Left without a picture, as it depends on the course.
        report.CourseIcon = Picture(board, "Course Icon", null, new Vector2(-470f, -270f), new Vector2(200f, 200f));
        report.DayNumText = Stat(board, "Days", Pictures + "IconCalendar", new Vector2(-130f, 150f));
        report.RecordVideoTime = Stat(board, "Video Minutes", Pictures + "IconVideo", new Vector2(110f, 150f));
        report.RecordGameTimes = Stat(board, "Games", Pictures + "IconGame", new Vector2(350f, 150f));
        report.RecordQATimes = Stat(board, "Questions", Pictures + "IconQuestion", new Vector2(590f, 150f));
        var points = new UiText?[StudyPointRows];
        for (int i = 0; i < StudyPointRows; i++)
        {
            // Rows go down in steps of 95, at -10, -105, -200 and -295; with a height of 90 they
            // leave 5 units between them.
            var row = Rect(board, "Study Point " + (i + 1), new Vector2(230f, -10f - i * 95f), new Vector2(900f, 90f));
            Picture(row, "Badge", Pictures + "StudyPoint", new Vector2(-410f, 0f), new Vector2(72f, 72f));
            // Aligned left so that all rows begin on one line: the text starts at 40 - 400 = -360,
            // just right of the badge, which ends at -374.
            points[i] = Text(row, "Text", new Vector2(40f, 0f), new Vector2(800f, 86f), 44f, TextAnchor.MiddleLeft);
        }
        report.CoursePointTexts = points;
        // Added after the backdrop, which covers the page and takes taps itself.
        MenuPageTemplates.AddBackButton(page.Transform);
        return page;
    }

    public static GameObject StageReportPage(Transform templates, Vector2 reference)
    {
        var page = Page(templates, "Lesson Stage Report Page", reference);
        var board = Board(page, reference);
        var report = page.AddComponent<InteractVideoStageReport>();
        report.NameText = NameText(board);
        report.EvaluateSelector = Medals(board, new Vector2(-470f, 60f));
        report.DayNumText = Stat(board, "Days", Pictures + "IconCalendar", new Vector2(-130f, 150f));
        report.CorrectRateText = Stat(board, "Rate", VideoStepPictures + "Right", new Vector2(200f, 150f));
        // A rate such as "100 %" needs more room than the plain number for which Stat is sized.
        report.CorrectRateText.RectTransform.SizeDelta = new Vector2(220f, 100f);
        // Widening by 100 around the centre would push the left edge under the icon; the shift by
        // half of that keeps it in place: 60 - 60 = 0 before, 110 - 110 = 0 after.
        report.CorrectRateText.RectTransform.AnchoredPosition += new Vector2(50f, 0f);
        // The row for right answers stands 90 units above the one for wrong answers, and each has
        // its own selector.
        report.CorrectSelector = Marks(board, "Right Answers", VideoStepPictures + "Right", new Vector2(230f, 30f));
        report.IncorrectSelector = Marks(board, "Wrong Answers", VideoStepPictures + "Wrong", new Vector2(230f, -60f));
        var icons = new SvgImage?[StageCourses];
        var names = new UiText?[StageCourses];
        for (int i = 0; i < StageCourses; i++)
        {
            // Four columns at x -100, 120, 340 and 560; the names are 210 wide in steps of 220, so
            // neighbours stay 10 apart.
            var position = new Vector2(-100f + i * 220f, -250f);
            icons[i] = Picture(board, "Course " + (i + 1), null, position + new Vector2(0f, 30f), new Vector2(150f, 150f));
            names[i] = Text(board, "Course Name " + (i + 1), position + new Vector2(0f, -80f), new Vector2(210f, 70f), 34f);
        }
        // Icons and names have the same length and order, since the report fills slot i of both
        // from one course and stops at the shorter array.
        report.CourseIcons = icons;
        report.CourseNames = names;
        MenuPageTemplates.AddBackButton(page.Transform);
        return page;
    }

    private static Transform Board(GameObject page, Vector2 reference)
    {
        Picture(page.Transform, "Backdrop", Pictures + "PageBackdrop", Vector2.Zero, reference, raycast: true).PreserveAspect = false;
        // The board sits 30 units below the page's centre, and everything placed on it moves
        // along.
        return Picture(page.Transform, "Board", Pictures + "ReportBoard", new Vector2(0f, -30f), BoardSize).Transform;
    }

    private static UiText NameText(Transform board)
    {
        var name = Text(board, "Name", new Vector2(0f, 305f), new Vector2(620f, 100f), 58f);
        // Text gives dark ink by default; the name is the exception.
        name.Color = Color.White;
        return name;
    }

    /// <summary>The evaluation's medals: bronze for a reduced one, silver for a normal one, gold for the best.</summary>
    private static GameObjSelector Medals(Transform board, Vector2 position)
    {
        var medals = Rect(board, "Evaluation", position, new Vector2(260f, 320f));
        // All medals lie on the same spot, and the evaluation is passed unchanged as the index: 0
        // is bronze, 1 silver, 2 gold. Reordering the names would show the wrong medal.
        var nodes = new[] { "MedalBronze", "MedalSilver", "MedalGold" }
            .Select(m => (GameObject?)Picture(medals, m, Pictures + m, Vector2.Zero, new Vector2(260f, 320f)).GameObject).ToArray();
        var selector = medals.GameObject.AddComponent<GameObjSelector>();
        selector.Nodes = nodes;
        return selector;
    }

    /// <summary>An icon with its number beside it.</summary>
    private static UiText Stat(Transform board, string name, string icon, Vector2 position)
    {
        // Only the number is returned, since the icon stays fixed; the number's left edge is at
        // the stat's centre, 60 - 60 = 0.
        var stat = Rect(board, name, position, new Vector2(230f, 120f));
        Picture(stat, "Icon", icon, new Vector2(-55f, 0f), new Vector2(110f, 110f));
        return Text(stat, "Number", new Vector2(60f, 0f), new Vector2(120f, 100f), 64f);
    }

    /// <summary>A row of marks, one more shown for each count.</summary>
    private static GameObjSelector Marks(Transform board, string name, string mark, Vector2 position)
    {
        var row = Rect(board, name, position, new Vector2(800f, 80f));
        // Marks stand 80 apart from -360 to 360, which centres ten of them in the row of 800;
        // another CountMarks would need a new start.
        var nodes = new GameObject?[CountMarks];
        for (int i = 0; i < CountMarks; i++)
            nodes[i] = Picture(row, "Mark " + (i + 1), mark, new Vector2(-360f + i * 80f, 0f), new Vector2(70f, 70f)).GameObject;
        var selector = row.GameObject.AddComponent<GameObjSelector>();
        // In this mode the index stands for a level reached and not for a single node: 3 answers
        // arrive as index 2 and show the first three marks.
        selector.SelectorType = GameObjSelector.GameObjSelectorType.Upgrade;
        selector.Nodes = nodes;
        return selector;
    }
}
