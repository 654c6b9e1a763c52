namespace BravikWorld.Lessons;

/// <summary>The course entries of the first progress layout.</summary>
[Serializable]
public sealed class IV_RecordData_Old
{
    public List<IV_CourseRecordData_Old> _courses = new();
}
