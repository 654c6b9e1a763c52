using BravikWorld.Menu;

namespace BravikWorld.Lessons;

/// <summary>The menu tile of one course: the course it opens and its names.</summary>
public sealed class InteractVideoCourseTileEntry : MenuTileEntry
{
    public IV_ContentIndex ContentIndex;
    public string CourseName = "";
    public string TitleTips = "";
    public string ShortCourseName = "";
    public InteractVideoCourse? CourseConfig;
}
