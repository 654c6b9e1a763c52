/*
 * Collects the texts shown by the question and report steps of lesson categories 0 and 1, plus one
 * evaluation message, and checks that each has a translation in the given language. The translator
 * loads through a callback, so the engine is stepped until that fires or 300 frames have passed.
 */
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons;

public sealed class LessonContentTextTests
{
    [Theory]
    [InlineData(KezBaseLanguage.English)]
    [InlineData(KezBaseLanguage.ChineseSimplified)]
    [InlineData(KezBaseLanguage.ChineseTraditional)]
    public void Every_text_the_shipped_lessons_show_is_in_the_language_files(KezBaseLanguage language)
    {
        using var state = new ShellTestState();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var database = InteractVideoDatabaseSingleton.Loaded!;
        var keys = new List<string>();
        foreach (int category in new[] { 0, 1 })
        {
            foreach (var step in database.Get(category)!.GetCourses().SelectMany(static c => c.Steps))
            {
                if (step is InteractVideoStep_QA qa)
                    // A picture answer shows no text.
                    keys.AddRange(qa.Steps.SelectMany(static q => q.Options.Select(static o => o.Text).Where(static t => t.Length > 0).Prepend(q.QuestionMsg)));
                if (step is InteractVideoStep_Report report) keys.AddRange(report.StudyPoints);
            }
        }
        keys.Add(database.ReportConfig.GetEvaluateMsgByCount(1));
        var translator = LanguageManager.GetResourceTranslator(LocalizeStringManager.LANGUAGE_PATH);
        bool loaded = false;
        translator.Load(language, () => loaded = true);
        for (int frame = 0; frame < 300 && !loaded; frame++) state.Engine.StepSettled();

        // Guards the next check, which would pass on an empty list if the lessons had yielded no
        // keys.
        Assert.True(keys.Count > 10);
        // A text that comes back equal to its key counts as missing.
        Assert.All(keys.Distinct(), key => Assert.NotEqual(key, translator.Translate(key)));
    }
}
