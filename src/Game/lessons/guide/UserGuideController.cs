using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>
/// Shows the first lesson's play screen over the first category's course menu, for a child who finished the
/// lesson guide's taps but has not yet watched the first lesson video.
/// </summary>
public class UserGuideController : Behaviour, IDispose
{
    [SerializeField] private UserGuideCourseIntro? _courseIntroObject;

    public UserGuideCourseIntro? CourseIntroObject { get => _courseIntroObject; set => _courseIntroObject = value; }

    /// <summary>The guide's own state stands for the new-user flag, which is never set where the lessons are offered.</summary>
    public static bool IsNewToFirstLesson => NewUserGuideManager.Instance.IsLessonGuideDone
        && !InteractVideoUtility.IsFinishedStep(new IV_ContentIndex(0, 0, 0, 0));

    public void Initialize() => _courseIntroObject?.Initialize();

    public void ShowGuide()
    {
        if (IsNewToFirstLesson) _courseIntroObject?.Show();
    }

    public void Dispose() => _courseIntroObject?.Dispose();
}
