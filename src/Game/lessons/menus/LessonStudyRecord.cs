using BravikWorld.NativeShell;

namespace BravikWorld.Lessons;

/// <summary>Tells the native shell which course a child is studying: its series id, section id and chapter number.</summary>
public static class LessonStudyRecord
{
    /// <summary>The course at <paramref name="index"/>, as chapter F2 + 1 of its category; nothing for a course the database lacks.</summary>
    public static void Report(IV_ContentIndex index, bool finished = false)
    {
        var database = InteractVideoDatabaseSingleton.Loaded;
        var category = database?.GetCategory(index);
        var course = database?.GetCourse(index);
        if (category == null || course == null) return;
        NativeUIManager.SendGameDataToService(category.VideoIndex, course.SectionId, index.F2 + 1, finished, false);
    }
}
