/*
 * Holds the progress of one course and can fill it, copy it or combine it with a second copy. The
 * start time must be recorded before the finish time, because the finish is stored as a duration
 * counted from the stored start. The properties read and write the fields directly.
 */
namespace BravikWorld.Lessons;

/// <summary>One course's progress: the furthest step, times, counts and evaluation. Counters wrap at their width.</summary>
[Serializable]
public sealed class IV_CourseRecordData
{
    public IV_ContentIndex CI;
    public uint STS;
    public uint TS;
    public ushort WVM;
    public ushort GTs;
    public ushort QATs;
    public int E = (int)InteractVideoEvaluateEnum.A_UnFinish;
    public byte CC;
    public byte ICC;

    public IV_CourseRecordData()
    {
    }

    public IV_CourseRecordData(IV_ContentIndex index) => CI = index;

    public IV_ContentIndex ContentIndex { get => CI; set => CI = value; }
    public uint StartTickSecond { get => STS; set => STS = value; }
    public uint TotalSeconds { get => TS; set => TS = value; }
    public ushort WatchVideoMinutes { get => WVM; set => WVM = value; }
    public ushort GameTimes { get => GTs; set => GTs = value; }
    public ushort QATimes { get => QATs; set => QATs = value; }
    public InteractVideoEvaluateEnum Evaluate { get => (InteractVideoEvaluateEnum)E; set => E = (int)value; }
    public byte CorrectCount { get => CC; set => CC = value; }
    public byte InCorrectCount { get => ICC; set => ICC = value; }

    public bool IsFinishedCourse => E != (int)InteractVideoEvaluateEnum.A_UnFinish;

    /// <summary>
    /// Writes into the field itself; the same call through ContentIndex would change a copy of the
    /// struct.
    /// </summary>
    public void SetCategoryIndex(int value) => CI.F1 = value;
    public void SetCourseIndex(int value) => CI.F2 = value;
    public void SetStepIndex(int value) => CI.F3 = value;

    public void RecordStartTime(DateTime time) => STS = TickSeconds(time);

    /// <summary>
    /// Stores elapsed seconds, not a moment: a start at 1000 and a finish at 1600 give 600.
    /// </summary>
    public void RecordFinishTime(DateTime time) => TS = unchecked(TickSeconds(time) - STS);

    public void RecordEvaluateType(InteractVideoEvaluateEnum evaluation) => E = (int)evaluation;

    public void RecordAnswerRecord(byte correct, byte incorrect)
    {
        CC = correct;
        ICC = incorrect;
    }

    public void CloneFromOther(IV_CourseRecordData other)
    {
        CI = other.CI;
        STS = other.STS;
        TS = other.TS;
        WVM = other.WVM;
        GTs = other.GTs;
        QATs = other.QATs;
        E = other.E;
        CC = other.CC;
        ICC = other.ICC;
    }

    /// <summary>Takes the further progress of the two copies: the furthest step, the earliest start, the larger counts.</summary>
    public void MergeOtherData(IV_CourseRecordData other)
    {
        // At an equal step this record keeps its own index, season included.
        if (CI < other.CI) CI = other.CI;
        STS = Math.Min(STS, other.STS);
        TS = Math.Max(TS, other.TS);
        WVM = Math.Max(WVM, other.WVM);
        GTs = Math.Max(GTs, other.GTs);
        QATs = Math.Max(QATs, other.QATs);
        // The larger number wins, so the merge relies on the numeric order of the enum's values.
        E = Math.Max(E, other.E);
        // The two answer counts move as a pair: 3 correct and 2 incorrect merged with 4 and 5 give
        // 4 and 5. On equal correct counts this record keeps its own pair.
        if (other.CC > CC)
        {
            CC = other.CC;
            ICC = other.ICC;
        }
    }

    /// <summary>Whole seconds from 1970-01-01 to the clock time, never below 0.</summary>
    public static uint TickSeconds(DateTime time)
    {
        // Nothing is converted to UTC, so a start and a finish are comparable only when both come
        // from the same kind of clock.
        double seconds = Math.Floor((time - new DateTime(1970, 1, 1, 0, 0, 0, time.Kind)).TotalSeconds);
        return seconds <= 0 ? 0u : seconds >= uint.MaxValue ? uint.MaxValue : (uint)seconds;
    }
}
