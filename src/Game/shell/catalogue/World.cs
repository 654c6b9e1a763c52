using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Shell;

/// <summary>
/// Lookups over the catalogue of the menu in use, and the video registries the video catalogue fills.
/// The main catalogue is filtered on every read by the current language and UI variant; the catalogue itself stays whole.
/// </summary>
public static class World
{
    public static readonly string CLASS_NAME = nameof(World);

    public static Dictionary<string, TvEpisodes> CategoriseVideoArgs { get; } = new();

    public static Dictionary<string, TvEpisodes> OverseaVideos { get; } = new();

    public static Dictionary<string, TvEpisodes> InteractVideo { get; } = new();

    public static Dictionary<string, VideoInfo> OverseaMathVideo { get; } = new();

    private static readonly BravikWorld.Framework.PerEngineState<OverseaContentHolder> _overseaContent = new();

    /// <summary>
    /// The overseas categories, set by the overseas menu when it starts. They belong to the engine that started it:
    /// a new engine (another region, a test after an overseas one) finds its games in the main catalogue.
    /// </summary>
    public static OverseaContentData[]? OverseaContentData
    {
        get => _overseaContent.Value.Categories;
        set => _overseaContent.Value.Categories = value;
    }

    /// <summary>
    /// The islands shown now: without Simplified Chinese (or the country China) no lessons island, and without the
    /// native UI variant then no art video island either.
    /// </summary>
    public static IslandData[] CategoriesDatas
    {
        get
        {
            bool chinese = LanguageUtility.IsChineseExceptTraditional;
            bool nativeUi = RemoteGameStateManager.Instance.UseNativeUI;
            return AccessibleContentAccessor.AccessibleContent.Islands.Where(island => island.Type switch
            {
                GameMenuCategoryType.InteractVideos => chinese,
                GameMenuCategoryType.ArtVideoMenu => chinese || nativeUi,
                _ => true,
            }).ToArray();
        }
    }

    public static List<MinigameType> CategoriesMinigameTypes
        => CategoriesDatas.SelectMany(island => island.Minigames).Select(item => item.MinigameType).ToList();

    public static bool TryFindMinigameData(MinigameType type, out MinigameData? data)
    {
        data = UsesOverseaContent ? FindInOverseaContent(type) : FindInIslands(type);
        if (data != null) return true;
        EngineLog.Error("The minigame type " + type + " was not found on Minigame Data!");
        return false;
    }

    /// <summary>Always gives an entry; an unknown type gives a coming-soon entry of the main island.</summary>
    public static bool TryFindMinigameEntry(MinigameType type, out MinigameEntry entry)
    {
        entry = new MinigameEntry
        {
            Type = type,
            StageCategory = StageCategory.ComingSoon,
            MenuCategory = (int)GameMenuCategoryType.Main,
            Path = "",
            SessionArgs = "",
        };
        if (TryFindMinigameData(type, out var data))
        {
            entry.Path = data!.MinigamePath;
            entry.StageCategory = MinigameTypeConstants.ConvertToStageCategory(type);
            entry.MenuCategory = data.CategoryType;
            return true;
        }
        EngineLog.Error("The minigame type " + type + " was not found on the Island Data!");
        return false;
    }

    public static void SetVideoArgs(TvEpisodes[] lists)
    {
        foreach (var list in lists)
        {
            CategoriseVideoArgs[list.Title] = list;
            foreach (var episode in list.Episodes) episode.VideoId = list.VideoId;
        }
    }

    public static void SetMathVideoArgs(TvEpisodes[] lists)
    {
        foreach (var list in lists)
        {
            foreach (var episode in list.Episodes)
            {
                episode.VideoId = list.VideoId;
                OverseaMathVideo[episode.IconUrl] = episode;
            }
        }
    }

    public static TvEpisodes? GetChineseVideos(string categoryName)
    {
        if (InteractVideo.TryGetValue(categoryName, out var list)) return list;
        EngineLog.Error("Dont find the chinese video, name is " + categoryName);
        return null;
    }

    // The overseas menu sets its categories when it starts; before that the main catalogue answers.
    private static bool UsesOverseaContent => !RemoteGameStateManager.Instance.UseNativeUI && OverseaContentData is { Length: > 0 };

    private static MinigameData? FindInIslands(MinigameType type)
    {
        foreach (var island in CategoriesDatas)
        {
            var item = island.Minigames.FirstOrDefault(m => m.Type == (int)type);
            if (item == null) continue;
            item.CategoryType = island.IslandType;
            return item;
        }
        return null;
    }

    private static MinigameData? FindInOverseaContent(MinigameType type)
    {
        foreach (var category in OverseaContentData!)
        {
            var found = FindInItems(category.Minigames, type, category.Category);
            if (found != null) return found;
            foreach (var sub in category.SubOverseaContent)
            {
                if (sub == null) continue;
                found = FindInItems(sub.Minigames, type, category.Category);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static MinigameData? FindInItems(OverseaContentItemData[] items, MinigameType type, OverseaGameMenuCategoryType category)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].MinigameType != type) continue;
            return new MinigameData { MinigamePath = items[i].MinigamePath, Type = (int)type, SortingIndex = i, CategoryType = (int)category };
        }
        return null;
    }

    internal static void ResetForTests()
    {
        CategoriseVideoArgs.Clear();
        OverseaVideos.Clear();
        InteractVideo.Clear();
        OverseaMathVideo.Clear();
        OverseaContentData = null;
    }

    private sealed class OverseaContentHolder
    {
        public BravikWorld.Shell.OverseaContentData[]? Categories;
    }
}
