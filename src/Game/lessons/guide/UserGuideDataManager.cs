using BravikWorld.Core;

namespace BravikWorld.Lessons;

/// <summary>How often the course intro ran in this run of the app.</summary>
public sealed class UserGuideDataManager : Singleton<UserGuideDataManager>
{
    public int UserGuideIndex { get; set; }

    protected override void Initialize() => UserGuideIndex = 0;

    protected override void Unintialize()
    {
    }
}
