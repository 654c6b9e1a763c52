namespace BravikWorld.Account;

[Serializable]
public sealed class SegmentExperiencesData
{
    public List<string> segmentExperiences = new();
}
