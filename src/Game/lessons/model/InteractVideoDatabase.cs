/*
 * Resolves a content index to its category, course and step, and hands out gifts for finished
 * lesson parts. Lookups chain from GetStep through GetCourse to Get, and a miss at any level comes
 * back as null. LiveCategories asks PlanSource anew for each lookup, so the same index can resolve
 * differently once the plan changes.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>
/// The authored lesson content: categories of courses of ordered steps, in two plans; the remote content-plan
/// switch picks the live one at every lookup.
/// </summary>
public sealed class InteractVideoDatabase : DataAsset
{
    public const string ResourceName = "interactVideo_database";

    public List<InteractVideoCategory> SeasonOneData = new();
    public List<InteractVideoLevel> NewInteractVideoPlan = new();
    [SerializeField] private GameObject? _parentCenterPageTemplate;
    [SerializeField] private InteractVideoReportConfig _reportConfig = new();
    [SerializeField] private List<InteractVideoContentTypeInfo> _contentTypeInfos = new();
    [SerializeField] private InteractVideoSpeciesConfig[] _speciesConfigs = [];

    public GameObject? ParentCenterPageTemplate => _parentCenterPageTemplate;
    public InteractVideoReportConfig ReportConfig => _reportConfig;
    public InteractVideoSpeciesConfig[] SpeciesConfigs => _speciesConfigs;

    /// <summary>The content plan in force: the default list, or the new plan for any other switch value.</summary>
    public static Func<GameStorePlan> PlanSource { get; set; } = DefaultPlan;

    /// <summary>
    /// Uses the default plan while no RemoteGameStateManager instance exists.
    /// </summary>
    private static GameStorePlan DefaultPlan()
        => RemoteGameStateManager.HasInstance ? RemoteGameStateManager.Instance.GameStorePlan : GameStorePlan.Default;

    public int Count => LiveCategories().Count();

    public void Initialize()
    {
        // Reaches just the categories of the plan live at this call, setting their content type
        // and their courses' opening dates.
        foreach (var category in LiveCategories()) category.Initialize();
    }

    /// <summary>
    /// Matches the category's own CategoryIndex, not its list position; the first match wins when
    /// two share one.
    /// </summary>
    public InteractVideoCategory? Get(int categoryIndex)
        => LiveCategories().FirstOrDefault(c => c.CategoryIndex == categoryIndex);

    public InteractVideoCategory? GetCategory(IV_ContentIndex index) => Get(index.F1);

    public InteractVideoCourse? GetCourse(IV_ContentIndex index)
    {
        var courses = GetCategory(index)?.GetCourses();
        // F2 is a position in the course list: with 3 courses, 0 to 2 resolve and 3 or -1 gives
        // null.
        if (courses == null || index.F2 < 0 || index.F2 >= courses.Count) return null;
        return courses[index.F2];
    }

    public InteractVideoStep? GetStep(IV_ContentIndex index)
    {
        var steps = GetCourse(index)?.Steps;
        if (steps == null || index.F3 < 0 || index.F3 >= steps.Length) return null;
        return steps[index.F3];
    }

    /// <summary>
    /// Null also when the step exists but is of another kind.
    /// </summary>
    public T? GetStep<T>(IV_ContentIndex index) where T : InteractVideoStep => GetStep(index) as T;

    public InteractVideoSpeciesConfig? GetSpeciesConfig(InteractVideoSpeciesEnum type)
        => _speciesConfigs.FirstOrDefault(s => s.Type == type);

    public InteractVideoContentTypeInfo? GetContentTypeInfo(InteractVideoContentTypeEnum type)
        => _contentTypeInfos.FirstOrDefault(c => c.Type == type);

    /// <summary>Draws and claims a gift for a finished lesson part; null when no gift is left or it names no reward.</summary>
    public RewardDatabase.Result? GenerateReward()
    {
        // Cleared first so that a box left from an earlier draw cannot be taken for this one.
        RewardSystem.lastRewardBox = null;
        if (!RewardSystem.GenerateRewardBox(GameRewardPointType.MiniGame) || RewardSystem.lastRewardBox is not { } gift) return null;
        var reward = House.Database.Resource.RewardDatabase?.FindByID(gift.ContentID);
        // Checked before the claim, so a gift without a usable reward returns null unclaimed.
        if (reward == null || reward.Type == RewardType.Unassigned) return null;
        RewardSystem.ClaimLastRewardBox(reward.Type == RewardType.Furniture ? GameRewardType.ActorReward : GameRewardType.Unlockable);
        return reward;
    }

    private IEnumerable<InteractVideoCategory> LiveCategories()
    {
        // The new plan nests categories inside levels; they are flattened in level order, and null
        // levels and categories are dropped, so callers need no null checks on the items.
        if (PlanSource() != GameStorePlan.Default)
            return NewInteractVideoPlan.Where(static l => l != null).SelectMany(static l => l.VideoData).Where(static c => c != null);
        return SeasonOneData.Where(static c => c != null);
    }
}
