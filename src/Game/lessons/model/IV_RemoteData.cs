/*
 * Holds one progress record as data plus rules, with no saving of its own; IV_RemoteDataController
 * owns the instance and persists it. Per-course calls delegate to RDS, while step completion and
 * category status also consult the loaded lesson database. FinishStep creates a missing course
 * record, so a step can finish without having been started.
 */
namespace BravikWorld.Lessons;

/// <summary>A child's whole lesson progress: the course last entered and the per-course records.</summary>
[Serializable]
public sealed class IV_RemoteData
{
    public IV_ContentIndex LE;
    public IV_RecordData RDS = new();

    public IV_ContentIndex LastEntryCourse => LE;
    public IV_RecordData RecordData => RDS;

    public void EntryCourse(IV_ContentIndex index) => LE = index;

    public IV_CourseRecordData? GetCourseRecordData(IV_ContentIndex index) => RDS.GetCourseDataByIndex(index);

    public IV_CourseRecordData GetCourseDataByIndexOrAdd(IV_ContentIndex index) => RDS.GetCourseDataByIndexOrAdd(index);

    /// <summary>Moves the course's furthest step on; answers true when the step was the course's gift step.</summary>
    public bool FinishStep(IV_ContentIndex index)
    {
        var record = GetCourseDataByIndexOrAdd(index);
        bool completed = false;
        // Progress does not move backward: with 3 stored, finishing 2 skips this block, while 3
        // again passes and can report completion anew.
        if (index.F3 >= record.CI.F3)
        {
            record.CI.F3 = index.F3;
            if (InteractVideoUtility.IsGiftStep(index))
            {
                RDS.FinishCourse(index);
                completed = true;
            }
        }
        // Outside the check above, so replays of earlier game steps count too; the ushort wraps
        // from 65535 to 0.
        if (InteractVideoDatabaseSingleton.Loaded?.GetStep(index) is InteractVideoStep_Game)
            record.GTs = unchecked((ushort)(record.GTs + 1));
        return completed;
    }

    public List<IV_CourseRecordData> GetCourseRecordDatasByCategory(int categoryIndex)
        => RDS.CS.Where(r => r.CI.F1 == categoryIndex).ToList();

    public List<IV_CourseRecordData> GetCourseRecordDatasByFilter(Func<IV_CourseRecordData, bool> predicate)
        => RDS.CS.Where(predicate).ToList();

    /// <summary>A course category with a course whose gift step is not done yet.</summary>
    public bool IsLearningCategory(int categoryIndex)
    {
        var category = InteractVideoDatabaseSingleton.Loaded?.Get(categoryIndex);
        // Unknown and video categories are not learning, which makes IsFinishedCategory true for
        // them, as it is for a category without courses.
        if (category == null || category.ContentType == InteractVideoContentTypeEnum.Video) return false;
        int count = category.GetCourses().Count;
        for (int i = 0; i < count; i++)
        {
            if (!InteractVideoUtility.IsCourseFinish(new IV_ContentIndex(categoryIndex, i, 0, 0))) return true;
        }
        return false;
    }

    public bool IsFinishedCategory(int categoryIndex) => !IsLearningCategory(categoryIndex);

    public void CloneFromOldVersionData(IV_RemoteData_Old old)
    {
        // The old index supplies three values; the fourth stays as LE had it.
        LE = new IV_ContentIndex(old._lastEntryCourse._categoryIndex, old._lastEntryCourse._courseIndex, old._lastEntryCourse._stepIndex, LE.F4);
        if (old._recordData == null) return;
        RDS.CloneFromOldVersionData(old._recordData);
    }
}
