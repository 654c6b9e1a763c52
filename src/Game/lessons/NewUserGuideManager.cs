using System.Collections;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The first-run guide state the menus, the lessons and the colouring world ask about. The lesson guide's progress
/// is kept per child in the preferences, so a guide left half-way goes on after a restart and never shows once done.
/// </summary>
public sealed class NewUserGuideManager : Singleton<NewUserGuideManager>
{
    public const string NEW_INTERNET = "Please connect to internet to watch videos.";
    public const string NEW_USER_TAG = "NewUser";
    public const string SHOW_VIDEO_NEWUSER_GUIDE_KEY = "ShowVideoNewUserGuide";
    public const int STEP_ONE_INDEX = 1;
    public const int STEP_TWO_INDEX = 2;
    public const int STEP_THREE_INDEX = 3;
    public const int STEP_FOUR_INDEX = 4;
    public const int STEP_FIVE_INDEX = 5;
    public const int MaxColorWorldStep = 2;
    /// <summary>The lesson guide's forced taps: the first category's tile, then its first course's tile.</summary>
    public const int LessonGuideStepCount = STEP_TWO_INDEX;
    public const string LESSON_GUIDE_STEP_KEY = "NewUserGuide_LessonStep_";

    private bool _canShowFeaturePopUp = true;

    public bool CanShowIntroFlow { get; set; }

    /// <summary>The lesson guide step whose target is marked in this run; -1 until a guide starts.</summary>
    public int CurrentStepIndex { get; set; } = -1;

    // Nothing in this build sets it: the parts that follow it (analytics' new-user mark, the adventure's offer)
    // keep their behaviour; the lesson guide follows its own stored progress instead.
    private bool _isNewChineseUser;

    /// <summary>
    /// For a Simplified-Chinese user (or one in China) the new-Chinese-user flag; for others true until the
    /// adventure's first button was tapped (a saved flag).
    /// </summary>
    public bool IsNewUser => LanguageUtility.IsChineseExceptTraditional ? _isNewChineseUser : !AdventureDatabase.FirstClickButton;

    public bool IsNewChineseUser => _isNewChineseUser;

    /// <summary>The menu offers the adventure mode: its first button was never tapped and the user is not held as new.</summary>
    public bool CanShowAdventureMode => LanguageUtility.IsChineseExceptTraditional
        ? !AdventureDatabase.FirstClickButton && !IsNewUser
        : !AdventureDatabase.FirstClickButton;

    /// <summary>The feature popup may show: the adventure's tile has been tapped once and the guide does not hold it back.</summary>
    public bool CanShowFeaturePopUp
    {
        get => AdventureDatabase.FirstClickButton && _canShowFeaturePopUp;
        set => _canShowFeaturePopUp = value;
    }

    public bool CanColorWorldGuide => ColorWorldGuideStep < MaxColorWorldStep;

    public int ColorWorldGuideStep
    {
        get => Activity.ColorWorldStep;
        set
        {
            Activity.ColorWorldStep = value;
            DataManager.Instance.SaveData();
        }
    }

    public bool CanShowAirPlayTips
    {
        get => Activity.CanShowAirPlayTips;
        set
        {
            Activity.CanShowAirPlayTips = value;
            DataManager.Instance.SaveData();
        }
    }

    /// <summary>
    /// How many of the lesson guide's forced taps the current child has done (0 to <see cref="LessonGuideStepCount"/>).
    /// A stored value that is not such a count reads as 0: the guide starts again rather than never.
    /// </summary>
    public int LessonGuideStep
    {
        get
        {
            string key = LessonGuideKey;
            if (!Preferences.HasKey(key)) return 0;
            int step = Preferences.GetInt(key, -1);
            return step is >= 0 and <= LessonGuideStepCount ? step : 0;
        }
    }

    public bool IsLessonGuideDone => LessonGuideStep >= LessonGuideStepCount;

    /// <summary>The lessons' guide runs where the lessons are offered, for a child who has not done all its steps.</summary>
    public bool CanShowLessonGuide => LanguageUtility.IsChineseExceptTraditional && !IsLessonGuideDone;

    public static string LessonGuideKey => LESSON_GUIDE_STEP_KEY + IV_RemoteDataController.GetRecordDataKey();

    protected override void Initialize()
    {
        _isNewChineseUser = false;
        CurrentStepIndex = -1;
    }

    protected override void Unintialize()
    {
    }

    /// <summary>Stores that the forced tap of the step was done; a step never goes back.</summary>
    public void CompleteLessonStep(int step)
    {
        if (step <= LessonGuideStep || step > LessonGuideStepCount) return;
        Preferences.SetInt(LessonGuideKey, step);
        Preferences.Save();
    }

    public void UpdateNewChineseUserState() => _isNewChineseUser = false;

    public void SetNewChineseUserState(bool isNew)
    {
    }

    /// <summary>Raises the colouring-world guide step; it never goes back.</summary>
    public void SetNewColorWorldUserState(int step)
    {
        if (ColorWorldGuideStep >= step) return;
        ColorWorldGuideStep = step;
        if (step == 2) AnalHelper.Log(AnalEvent.ColorWorld_Guide_02, AnalyticsType.All);
        else if (step == 1) AnalHelper.Log(AnalEvent.ColorWorld_Guide_01, AnalyticsType.All);
    }

    /// <summary>
    /// One frame later, marks the tile at <paramref name="tileIndex"/> as the target of guide step
    /// <paramref name="stepIndex"/> and hands it to the forced-tap flow, while the guide waits for that step (again after a restart or when the tile was built anew).
    /// </summary>
    public IEnumerator AddForeClickTag(IReadOnlyList<GameMenuBaseTile>? tiles, int stepIndex, int tileIndex)
    {
        yield return null;
        if (tiles == null || tileIndex < 0 || tileIndex >= tiles.Count || !CanShowLessonGuide) yield break;
        if (LessonGuideStep != stepIndex - 1) yield break;
        var tile = tiles[tileIndex];
        if (!EngineObject.IsAlive(tile)) yield break;
        CurrentStepIndex = stepIndex;
        var item = tile.GetComponent<ForceClickFlowItem>() ?? tile.GameObject.AddComponent<ForceClickFlowItem>();
        item.StepIndex = stepIndex;
        MessageCenter.Instance.TriggerEvent<ForceClickFlowItemBase>(MessageID.Menu_GotoNextForceClick, item);
    }

    private static UserActivityData Activity => DataManager.Instance.CachedGameData.UserActivityData;
}
