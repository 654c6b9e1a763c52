using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>Puts the lesson pages into a menu's sub-menu stack: the question page and the report pages.</summary>
public static class LessonPageTemplates
{
    public static void Register(SubMenuController subMenus, Transform templates, Vector2 reference)
    {
        var pages = new Dictionary<SubMenuTypeEnum, GameObject>
        {
            [SubMenuTypeEnum.InteractVideoQA] = LessonQuestionTemplates.QuestionPage(templates, reference),
            [SubMenuTypeEnum.InteractVideoStageReport] = LessonReportTemplates.StageReportPage(templates, reference),
        };
        var report = LessonReportTemplates.CourseReportPage(templates, reference);
        pages[SubMenuTypeEnum.InteractVideoReport] = report;
        pages[SubMenuTypeEnum.InteractVideoLiteGameReport] = Colouring.LiteGameTemplates.ReportPage(templates, reference);
        // The lite game shows over the menu canvas, which it hides while it plays.
        Colouring.LiteGameTemplates.Install(subMenus.Transform.Parent!.GameObject, templates, reference);
        var rows = subMenus.SubMenuDatas.Where(row => !pages.ContainsKey(row.Category)).ToList();
        rows.AddRange(pages.Select(static p => new SubMenuController.SubMenuData { Category = p.Key, MenuTemplate = p.Value }));
        subMenus.SubMenuDatas = rows.ToArray();
    }
}
