/*
 * Keeps the list of course records and updates it as a child watches, plays and answers. The
 * Record methods look a course up through GetCourseDataByIndexOrAdd, which creates the record on
 * first use, and then change it in place. A second copy of the progress is combined in by
 * MergeOtherData, and progress in the first layout enters through CloneFromOldVersionData, which
 * discards the records held before.
 */
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The per-course records, at most one per category and course, and the rank rate shown to parents.</summary>
[Serializable]
public sealed class IV_RecordData
{
    public List<IV_CourseRecordData> CS = new();
    public int ER;

    public List<IV_CourseRecordData> Courses => CS;
    public int EvaluateRankRate => ER;

    /// <summary>The record of the index's category and course; the step and season do not matter.</summary>
    public IV_CourseRecordData? GetCourseDataByIndex(IV_ContentIndex index)
        => CS.FirstOrDefault(r => r != null && r.CI.F1 == index.F1 && r.CI.F2 == index.F2);

    public IV_CourseRecordData GetCourseDataByIndexOrAdd(IV_ContentIndex index)
    {
        var record = GetCourseDataByIndex(index);
        if (record != null) return record;
        // Step -1 sorts below step 0, so a copy that has reached a step wins the index when the
        // two are merged.
        record = new IV_CourseRecordData(new IV_ContentIndex(index.F1, index.F2, -1, index.F4));
        CS.Add(record);
        return record;
    }

    public void RecordCourseVideoTime(IV_ContentIndex index, int minutes)
    {
        // Leaves before the lookup, so a zero or negative amount does not create an empty record.
        if (minutes < 1) return;
        var record = GetCourseDataByIndexOrAdd(index);
        // Wraps instead of failing: 65530 plus 10 gives 4.
        record.WVM = unchecked((ushort)(record.WVM + minutes));
    }

    public void RecordCourseGameTimes(IV_ContentIndex index, int count)
    {
        if (count < 1) return;
        var record = GetCourseDataByIndexOrAdd(index);
        record.GTs = unchecked((ushort)(record.GTs + count));
    }

    public void RecordCourseQATimes(IV_ContentIndex index, int count)
    {
        if (count < 1) return;
        var record = GetCourseDataByIndexOrAdd(index);
        record.QATs = unchecked((ushort)(record.QATs + count));
    }

    public void RecordCourseStartTime(IV_ContentIndex index, DateTime time) => GetCourseDataByIndexOrAdd(index).RecordStartTime(time);

    public void RecordCourseFinishTime(IV_ContentIndex index, DateTime time) => GetCourseDataByIndexOrAdd(index).RecordFinishTime(time);

    public void FinishCourse(IV_ContentIndex index) => RecordCourseFinishTime(index, InteractVideoClock.Now());

    public void SetEvaluateRankRate(int rate) => ER = rate;

    public string GetJson() => JsonRecords.ToJson(this);

    /// <summary>Merges another copy in: matching courses take the further progress, the others are appended.</summary>
    public void MergeOtherData(IV_RecordData other)
    {
        foreach (var course in other.CS)
        {
            if (course == null) continue;
            // An unmatched course is appended as the same object, so both copies share it
            // afterwards and a later change through one shows in the other.
            var mine = GetCourseDataByIndex(course.CI);
            if (mine != null) mine.MergeOtherData(course);
            else CS.Add(course);
        }
        ER = Math.Max(ER, other.ER);
    }

    /// <summary>Replaces the records by those of the first layout.</summary>
    public void CloneFromOldVersionData(IV_RecordData_Old old)
    {
        CS.Clear();
        foreach (var entry in old._courses)
        {
            if (entry == null) continue;
            var index = new IV_ContentIndex(entry.ContentIndex._categoryIndex, entry.ContentIndex._courseIndex, entry.ContentIndex._stepIndex, 0);
            // Stays null without a loaded database or a matching course, and the old evaluation
            // then gives way to A_UnFinish, so the database has to be loaded before migrating.
            var steps = InteractVideoDatabaseSingleton.Loaded?.GetCourse(index)?.Steps;
            // With 5 steps, index 3 or higher keeps the old evaluation, while index 2 becomes
            // unfinished whatever the old entry held.
            bool reachedGift = steps != null && entry.ContentIndex._stepIndex >= steps.Length - 2;
            CS.Add(new IV_CourseRecordData(index)
            {
                STS = entry.StartTickSecond,
                TS = entry.TotalSeconds,
                WVM = entry.VideoTime,
                GTs = entry.GameTimes,
                QATs = entry.QATimes,
                E = reachedGift ? entry.Evaluate : (int)InteractVideoEvaluateEnum.A_UnFinish,
                CC = entry.CorrectNum,
                ICC = entry.InCorrectNum,
            });
        }
    }
}
