using BravikWorld.Lessons;

namespace BravikWorld.Tests.NativeShell.Video;

/// <summary>Keeps the episode ids and video links of a lesson category's courses and puts them back, since the catalogue changes the shared assets.</summary>
public sealed class LessonCourseState : IDisposable
{
    private readonly List<(InteractVideoCourse Course, string Section, string Url)> _kept = new();

    public LessonCourseState(string seriesId)
    {
        Category = InteractVideoDatabaseSingleton.Loaded!.SeasonOneData.First(c => c.VideoIndex == seriesId);
        foreach (var course in Category.GetCourses())
            _kept.Add((course, course.SectionId, course.Steps.OfType<InteractVideoStep_Video>().FirstOrDefault()?.VideoUrl ?? ""));
    }

    public InteractVideoCategory Category { get; }

    public void Dispose()
    {
        foreach (var (course, section, url) in _kept)
        {
            course.SetSectionId(section);
            course.ChangeVideoLink(url);
        }
    }
}
