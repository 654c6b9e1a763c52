namespace BravikWorld.Lessons;

/// <summary>The whole record of the first progress layout.</summary>
[Serializable]
public sealed class IV_RemoteData_Old
{
    public IV_ContentIndex_Old _lastEntryCourse = new();
    public IV_RecordData_Old? _recordData = new();
}
