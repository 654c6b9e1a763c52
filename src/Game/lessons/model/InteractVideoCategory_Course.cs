/*
 * Supplies a category's courses from a serialized array, copied into a new list on each GetCourses
 * call.
 */
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson category of courses.</summary>
public sealed class InteractVideoCategory_Course : InteractVideoCategory
{

    [SerializeField] private InteractVideoCourse[] _newCourses = [];
    [SerializeField] private string _backendFolderPath = "";

    public string BackendFolderPath => _backendFolderPath;

    public override List<InteractVideoCourse> GetCourses() => new(_newCourses);

    public override void Initialize()
    {
        // Carries no SerializeField, so it is set at each initialization.
        _contentType = InteractVideoContentTypeEnum.Course;
        base.Initialize();
    }
}
