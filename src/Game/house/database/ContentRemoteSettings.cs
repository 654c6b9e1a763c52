/*
 * Keeps two lists of content types in step with the remote overrides and answers lookups from
 * them. Initialize subscribes to updates, or waits for the remote settings to exist and then runs
 * again. The lists fill when an update arrives or SyncGameRemoteSettings is called, so until then
 * no content counts as featured or hidden.
 */
using BravikWorld.Core;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Featured and hidden content types, from the remote content overrides.</summary>
public sealed class ContentRemoteSettings : Singleton<ContentRemoteSettings>
{
    private readonly List<MinigameType> _featuredContents = new();
    private readonly List<MinigameType> _hiddenContents = new();

    public bool HasFeaturedContentOverrides => _featuredContents.Count > 0;

    protected override void Initialize()
    {
        var settings = GameRemoteSettings.Current;
        if (settings != null)
        {
            settings.OnUpdated += UpdateRemoteSettings;
            return;
        }
        // Removing before adding keeps a single subscription, however often this runs before the
        // settings exist.
        GameRemoteSettings.OnInitialize -= Initialize;
        GameRemoteSettings.OnInitialize += Initialize;
    }

    protected override void Unintialize()
    {
        var settings = GameRemoteSettings.Current;
        if (settings == null) return;
        settings.OnUpdated -= UpdateRemoteSettings;
        GameRemoteSettings.OnInitialize -= Initialize;
        GameRemoteSettings.OnInitialize -= SyncGameRemoteSettings;
    }

    public void SyncGameRemoteSettings()
    {
        if (GameRemoteSettings.Current == null)
        {
            // A sync requested too early is postponed: the method subscribes itself and runs again
            // once the settings are initialized.
            GameRemoteSettings.OnInitialize -= SyncGameRemoteSettings;
            GameRemoteSettings.OnInitialize += SyncGameRemoteSettings;
            return;
        }
        GameRemoteSettings.SyncRemoteSettings();
        UpdateRemoteSettings();
    }

    public void UpdateRemoteSettings()
    {
        // Cleared before the null check, so overrides that have gone away leave both lists empty
        // instead of outdated.
        _featuredContents.Clear();
        _hiddenContents.Clear();
        var overrides = GameRemoteSettings.Current?.Overrides;
        if (overrides == null) return;
        Fill(overrides.Featured, _featuredContents);
        Fill(overrides.Hidden, _hiddenContents);
    }

    private static void Fill(IEnumerable<string>? names, List<MinigameType> into)
    {
        if (names == null) return;
        // Enum.TryParse also accepts digits, so a text such as "3" would become a raw value; the
        // integer test drops it. Names that match no type are skipped without an error.
        foreach (var name in names)
            if (!int.TryParse(name, out _) && Enum.TryParse<MinigameType>(name, ignoreCase: true, out var type)) into.Add(type);
    }

    public bool IsHiddenContent(MinigameType minigameType) => _hiddenContents.Contains(minigameType);

    public bool IsFeaturedContent(MinigameType minigameType) => _featuredContents.Contains(minigameType);
}
