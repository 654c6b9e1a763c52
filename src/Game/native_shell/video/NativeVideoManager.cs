using System.Security.Cryptography;
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.NativeShell;

/// <summary>
/// The native backend's video catalogue: the lesson and art-video series with their episodes, and the animation
/// categories. It opens their sub-menus when the shell asks and answers the study records' and the calendar's lookups.
/// </summary>
public sealed class NativeVideoManager
{
    public const string LogTag = "nativeVideo";
    public const string BundleIdOfAnimation = "unlock";

    private NativeUIManager? _owner;

    /// <summary>The series in catalogue order; every catalogue reply appends its series.</summary>
    public List<TvEpisodes> BWVCategoriseVideoArgs { get; } = new();

    /// <summary>The animation categories of the last animation catalogue.</summary>
    public List<TvEpisodes> AnimationCategoriseVideoArgs { get; } = new();

    public BWVEpisodeInfo[] LastCourseList { get; private set; } = Array.Empty<BWVEpisodeInfo>();

    public BWVVideoInfo[] LastSeriesEpisodes { get; private set; } = Array.Empty<BWVVideoInfo>();

    public AnimationEpisodeInfo[] AnimationCategories { get; private set; } = Array.Empty<AnimationEpisodeInfo>();

    public AnimationVideoInfo[] LastAnimationEpisodes { get; private set; } = Array.Empty<AnimationVideoInfo>();

    public NativeUIManager? Owner => _owner;

    public void SetOwner(NativeUIManager owner) => _owner = owner;

    private ServerConnectManager? Backend => _owner?.Backend;

    /// <summary>The series catalogue: each series joins the list and its episodes are asked for.</summary>
    public void BWVVideoEpisode(BWVVideoEpisode[]? groups)
    {
        if (groups == null) return;
        foreach (var group in groups)
        {
            if (group == null) continue;
            LastCourseList = group.CourseList ?? Array.Empty<BWVEpisodeInfo>();
            foreach (var series in LastCourseList)
            {
                if (series == null) continue;
                BWVCategoriseVideoArgs.Add(new TvEpisodes
                {
                    Title = series.Title ?? "",
                    VideoId = series.ResourceId ?? "",
                    Description = series.Intro ?? "",
                    VideoType = series.VideoType,
                    IconUrl = series.IconUrl ?? "",
                    Tag = series.BottomStyle ?? "",
                    BundleId = group.BundleId ?? "",
                });
                if (Backend is { } backend) _ = new KezBaseTask(backend.ReceiveVideoList(series.ResourceId ?? ""));
            }
        }
    }

    /// <summary>A series' episodes; they go to the series named by the last record.</summary>
    public void BWVVideoList(string json)
    {
        var records = NativeUIHelper.Serializer.Unserialize<BWVVideoInfo[]>(json);
        if (records == null || BuildEpisodes(records) is not { } episodes) return;
        LastSeriesEpisodes = records;
        var series = FindSeries(LastResourceId(records));
        if (series != null) series.Episodes = episodes;
    }

    /// <summary>The animation catalogue replaces the list, and each category's episodes are asked for.</summary>
    public void AnimationVideoEpisode(AnimationEpisodeInfo[]? categories)
    {
        if (categories == null) return;
        AnimationCategories = categories;
        AnimationCategoriseVideoArgs.Clear();
        foreach (var category in categories)
        {
            if (category == null) continue;
            AnimationCategoriseVideoArgs.Add(new TvEpisodes
            {
                VideoId = category.ResourceId ?? "",
                Title = category.Title ?? "",
                IconUrl = category.HeadUrl ?? "",
            });
            if (Backend is { } backend) _ = new KezBaseTask(backend.ReceiveAnimationVideoList(category.ResourceId ?? ""));
        }
    }

    /// <summary>An animation category's episodes; they go to the category named by the last record.</summary>
    public void AnimationVideoList(string json)
    {
        var records = NativeUIHelper.Serializer.Unserialize<AnimationVideoInfo[]>(json);
        if (records == null || BuildEpisodes(records) is not { } episodes) return;
        LastAnimationEpisodes = records;
        var category = FindAnimation(LastResourceId(records));
        if (category != null) category.Episodes = episodes;
    }

    private static string LastResourceId(BWVVideoInfo[] records) => records.Length == 0 ? "" : records[^1]?.ResourceId ?? "";

    // One episode per record with its address decrypted; null when any address does not decrypt.
    private static VideoInfo[]? BuildEpisodes(BWVVideoInfo[] records)
    {
        var episodes = new List<VideoInfo>(records.Length);
        string key = NativeBackendSettings.VideoLinkKey;
        foreach (var record in records)
        {
            if (record == null) continue;
            if (ConvertCommonResourceText(record.VideoUrl, key) is not { } address) return null;
            episodes.Add(new VideoInfo
            {
                IconUrl = record.HeadUrl ?? "",
                VideoUrl = address,
                Title = record.Title ?? "",
                TitleEn = record.Title ?? "",
                VideoId = record.ResourceId ?? "",
                SectionId = record.SectionId ?? "",
                VideoEnUrl = (record as AnimationVideoInfo)?.VideoUrlEn ?? "",
            });
        }
        return episodes.ToArray();
    }

    /// <summary>
    /// An episode's address: Base64 of AES (ECB, PKCS#7) under the key of the settings; null when it is not Base64,
    /// does not decrypt or the key is not 16, 24 or 32 bytes.
    /// </summary>
    public static string? ConvertCommonResourceText(string? text) => ConvertCommonResourceText(text, NativeBackendSettings.VideoLinkKey);

    public static string? ConvertCommonResourceText(string? text, string keyText)
    {
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(text ?? "");
        }
        catch (FormatException)
        {
            KezLogger.LogError(LogTag, "A video address is not Base64.");
            return null;
        }
        byte[] key = Encoding.UTF8.GetBytes(keyText ?? "");
        try
        {
            using var aes = Aes.Create();
            aes.Key = key;
            return Encoding.UTF8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            KezLogger.LogError(LogTag, "A video address does not decrypt (" + e.GetType().Name + ").");
            return null;
        }
    }

    public TvEpisodes? FindSeries(string id) => BWVCategoriseVideoArgs.FirstOrDefault(s => s.VideoId == id);

    public TvEpisodes? FindAnimation(string id) => AnimationCategoriseVideoArgs.FirstOrDefault(s => s.VideoId == id);

    public string GetIconUrlById(string id) => (FindSeries(id) ?? FindAnimation(id) ?? NotFound(id))?.IconUrl ?? "";

    public string GetTitleById(string id) => (FindSeries(id) ?? FindAnimation(id) ?? NotFound(id))?.Title ?? "";

    public string GetBundleIdByResourceId(string id)
    {
        if (FindSeries(id) is { } series) return series.BundleId;
        if (FindAnimation(id) != null) return BundleIdOfAnimation;
        NotFound(id);
        return "";
    }

    private static TvEpisodes? NotFound(string id)
    {
        KezLogger.LogError(LogTag, "dont find rescourceId == " + id);
        return null;
    }

    /// <summary>The lesson category of an interactive series; null for any other series or without one.</summary>
    public static InteractVideoCategory? LessonCategoryOf(TvEpisodes series)
    {
        if (series.VideoType != (int)NativeVideoData.VideoType.Interacte) return null;
        return InteractVideoDatabaseSingleton.Loaded?.SeasonOneData.FirstOrDefault(c => c != null && c.VideoIndex == series.VideoId);
    }

    /// <summary>
    /// Course j of the category takes episode j's id and address, as far as both reach; with <paramref name="stopAt"/>
    /// the walk stops after the episode of that id, whose course index is returned (-1 when none).
    /// </summary>
    public static int PairCourses(InteractVideoCategory category, TvEpisodes series, string? stopAt = null)
    {
        var courses = category.GetCourses();
        for (int j = 0; j < courses.Count && j < series.Episodes.Length; j++)
        {
            courses[j].SetSectionId(series.Episodes[j].SectionId);
            courses[j].ChangeVideoLink(series.Episodes[j].VideoUrl);
            if (stopAt != null && series.Episodes[j].SectionId == stopAt) return j;
        }
        return -1;
    }

    /// <summary>Opens a series: the lesson course menu of an interactive one, else its video menu.</summary>
    public bool GotoCourseMenu(string seriesId, string lastVideoId)
    {
        int position = BWVCategoriseVideoArgs.FindIndex(s => s.VideoId == seriesId);
        if (position < 0)
        {
            EngineLog.Error("dont find this videoIndex " + seriesId);
            return false;
        }
        var series = BWVCategoriseVideoArgs[position];
        if (LessonCategoryOf(series) is { } category)
        {
            PairCourses(category, series);
            KezLogger.Log(LogTag, "GotoCourseMenu goto interact video == " + category.Name);
            if (!string.IsNullOrEmpty(lastVideoId))
            {
                KezLogger.Log(LogTag, "GotoCourseMenu lastVideoId length == " + lastVideoId.Length + "   lastVideoId = " + lastVideoId);
                int course = Math.Max(0, category.GetCourses().FindIndex(c => c.SectionId == lastVideoId));
                var index = new IV_ContentIndex(category.CategoryIndex, course, 0, 0);
                var progress = IV_RemoteDataController.Instance;
                progress.SetLastEntryData(index);
                progress.SetEntryAfterBackToStepIndex(index);
                progress.SetNeedBackToStep(true);
            }
            InteractVideoUtility.GotoCourseMenu(category);
            return true;
        }
        var tile = GetTileEntry(series, position, lastVideoId);
        World.TryFindMinigameEntry(tile.MinigameType, out var entry);
        entry.Type = tile.MinigameType;
        entry.StageCategory = tile.StageCategory;
        entry.MenuCategory = tile.MenuCategory;
        entry.SubMenuCategoryParam = tile;
        entry.SubMenuType = tile.MinigameType == MinigameType.ArtVideo ? SubMenuTypeEnum.ArtVideoMenu : SubMenuTypeEnum.InteractVideoVideo;
        entry.IsSubMenuImmediately = true;
        GameSession.LastMenuTileEntry = tile;
        MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, entry);
        return true;
    }

    /// <summary>Opens the episode menu of an animation category; an unknown id opens nothing and answers false.</summary>
    public bool GotoMoboTime(string animationId, string lastVideoId)
    {
        var category = FindAnimation(animationId);
        if (category == null) return false;
        var tile = new VideoMenuTileEntry
        {
            VideoTypeName = category.Title,
            NewTagIcon = null,
            MinigameType = MinigameType.MoboTimeTv,
            StageCategory = StageCategory.TVMenu,
            MenuCategory = (int)GameMenuCategoryType.EmotionalLearning,
            TvEpisodes = category,
            SortingIndex = 1,
            IsNew = category.Featured,
            TileId = TileIdCount.TileIndex,
            LastVideoTitle = LastVideoTitle(category, lastVideoId),
        };
        World.TryFindMinigameEntry(MinigameType.MoboTimeTv, out var entry);
        entry.MenuCategory = (int)GameMenuCategoryType.EmotionalLearning;
        entry.SubMenuCategoryParam = tile;
        entry.SubMenuType = SubMenuTypeEnum.ChineseVideoCourse;
        entry.Type = MinigameType.MoboTimeTv;
        entry.MinigameName = category.Title;
        entry.IsSubMenuImmediately = true;
        GameSession.LastMenuTileEntry = tile;
        MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, entry);
        return true;
    }

    /// <summary>The tile of a series' video menu.</summary>
    public static VideoMenuTileEntry GetTileEntry(TvEpisodes series, int sortingIndex, string lastVideoId)
    {
        bool art = series.VideoType == (int)NativeVideoData.VideoType.ArtVideo;
        return new VideoMenuTileEntry
        {
            IsComingSoon = false,
            StageCategory = art ? StageCategory.ArtVideo : StageCategory.InteractVideo,
            MenuCategory = art ? (int)GameMenuCategoryType.ArtVideoMenu : (int)GameMenuCategoryType.InteractVideos,
            MinigameType = art ? MinigameType.ArtVideo : MinigameType.InteractVideo,
            NewTagIcon = null,
            SortingIndex = sortingIndex,
            TvEpisodes = series,
            TileId = TileIdCount.TileIndex,
            VideoTypeName = series.Title,
            LastVideoTitle = LastVideoTitle(series, lastVideoId),
        };
    }

    private static string LastVideoTitle(TvEpisodes series, string lastVideoId)
        => series.Episodes.LastOrDefault(e => e.SectionId == lastVideoId)?.TitleEn ?? "";
}
