using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>A mini book: its pages in order, one level of the frame per page.</summary>
public class MiniBooksLevelGenerator : LevelGenerator
{
    public const string ASSET_NAME = "MiniBooks";
    private static readonly PerEngineState<Counter> _pageIndex = new();

    [SerializeField] private Template?[] _pages = Array.Empty<Template?>();

    /// <summary>The page being set up or read; -1 before the first. A negative value is stored as -1.</summary>
    public static int PageIndex
    {
        get => _pageIndex.Value.Index;
        set => _pageIndex.Value.Index = value < 0 ? -1 : value;
    }

    public int PageCount => _pages.Length;

    public override bool AreSingleLevelGenerators() => false;

    public override IMinigameParameters? GetRandomParameters(PlayedMinigame played) => new MiniBooksParameters { PageIndex = PageIndex };

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        LevelGoalTracker.Instance?.IncreaseGoal();
        PageIndex++;
        var controller = cache.GetComponent<MiniBookLeveController>() ?? throw new InvalidOperationException("The mini book level " + cache.GameObject.Name + " has no MiniBookLeveController");
        var page = PageIndex < _pages.Length ? _pages[PageIndex] : null;
        controller.Initialize(page ?? throw new InvalidOperationException(GeneratorName + " has no page " + PageIndex), PageIndex);
    }

    private sealed class Counter
    {
        public int Index = -1;
    }
}
