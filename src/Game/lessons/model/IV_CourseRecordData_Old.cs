/*
 * Carries one course's values in the first layout, from which
 * IV_RecordData.CloneFromOldVersionData builds a new IV_CourseRecordData.
 */
namespace BravikWorld.Lessons;

/// <summary>One course entry of the first progress layout.</summary>
[Serializable]
public sealed class IV_CourseRecordData_Old
{
    public IV_ContentIndex_Old ContentIndex = new();
    public uint StartTickSecond;
    public uint TotalSeconds;
    public ushort VideoTime;
    public ushort GameTimes;
    public ushort QATimes;
    public int Evaluate;
    public byte CorrectNum;
    public byte InCorrectNum;
}
