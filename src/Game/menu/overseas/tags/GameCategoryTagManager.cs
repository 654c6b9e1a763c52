using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>Every category tag in one asset, loaded on first use and kept; answers the tags a content type carries.</summary>
public class GameCategoryTagManager : DataAsset
{
    public const string CategoryTagPath = "CategoryTagAll";
    public const string Folder = "OverseasMenu/";

    [SerializeField] private List<GameCategoryTag> _tags = new();

    private static readonly PerEngineState<Holder> _instance = new();

    public List<GameCategoryTag> Tags => _tags;

    public static GameCategoryTagManager? Instance => GetInstance();

    public static GameCategoryTagManager? GetInstance()
    {
        var holder = _instance.Value;
        if (holder.Asset == null || holder.Asset.IsDestroyed) holder.Asset = DataAssets.Load<GameCategoryTagManager>(Folder + CategoryTagPath);
        return holder.Asset;
    }

    /// <summary>Forgets the loaded asset; the next use reads it again.</summary>
    public static void DestroyInstance()
    {
        var holder = _instance.Value;
        if (holder.Asset == null) return;
        DataAssets.Unload(Folder + CategoryTagPath);
        holder.Asset = null;
    }

    /// <summary>The tags of <paramref name="type"/> in list order, a tag once for every time its list names the type.</summary>
    public List<GameCategoryTag> GetGameCategoryTagDataByGameType(MinigameType type)
    {
        var found = new List<GameCategoryTag>();
        foreach (var tag in _tags)
        {
            if (tag == null) continue;
            foreach (var tagged in tag.GameType)
                if (tagged == type) found.Add(tag);
        }
        if (found.Count == 0) KezLogger.Log(CategoryTagPath, "dont find the minigame, type is " + type);
        return found;
    }

    /// <summary>A manager made in code over <paramref name="tags"/> (tests).</summary>
    public static GameCategoryTagManager Create(params GameCategoryTag[] tags) => new() { _tags = tags.ToList() };

    private sealed class Holder
    {
        public GameCategoryTagManager? Asset;
    }
}
