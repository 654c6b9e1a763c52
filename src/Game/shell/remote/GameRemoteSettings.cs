/*
 * Keeps one live instance that holds the current content overrides. Initialize reads a first
 * version from the remote data or the preferences, then follows RemoteJsonDataManager, whose
 * arrivals reach OnRSUpdated. That passes the text to ContentOverridesString, which parses it and
 * raises OnUpdated, and then has two other managers refresh their remote values.
 */
using BravikWorld.Colouring;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>
/// Turns the remote JSON's content overrides into the lists of featured and hidden content, keeps the last good
/// overrides text for offline starts, and tells the features that read remote values to refresh.
/// </summary>
public sealed class GameRemoteSettings : Behaviour
{
    public const string GAME_REMOTE_SETTINGS_KEY = "ContentOverrides";
    private static readonly PerEngineState<Holder> _holder = new();

    private bool _hasCacheData;
    private ContentOverrides? _contentOverrides;

    /// <summary>
    /// Gives null for an instance the engine has destroyed, so a new component can take its place.
    /// </summary>
    public static GameRemoteSettings? Current => EngineObject.IsAlive(_holder.Value.Current) ? _holder.Value.Current : null;

    public static event Action? OnInitialize
    {
        add => _holder.Value.OnInitialize += value;
        remove => _holder.Value.OnInitialize -= value;
    }

    public event Action? OnUpdated;

    public ContentOverrides? Overrides => _contentOverrides;

    /// <summary>Parses and keeps a new overrides text; an empty text gives no overrides.</summary>
    public string ContentOverridesString
    {
        set
        {
            if (string.IsNullOrWhiteSpace(value))
            {
                // A blank text leaves the stored copy in the preferences untouched. Overrides
                // becomes null here, so its readers must allow for that.
                _contentOverrides = null;
            }
            else
            {
                try
                {
                    // Parsing comes before storing: a text that throws never reaches the
                    // preferences.
                    _contentOverrides = JsonRecords.FromJson<ContentOverrides>(value);
                    Preferences.SetString(GAME_REMOTE_SETTINGS_KEY, value);
                    Preferences.Save();
                }
                catch (ArgumentException e)
                {
                    EngineLog.Exception(e);
                    ReadContentOverrides();
                }
            }
            OnUpdated?.Invoke();
        }
    }

    public void Initialize()
    {
        // Only the first live component takes the role; a later one returns without subscribing.
        if (Current != null) return;
        _holder.Value.Current = this;
        ReadContentOverrides();
        RemoteJsonDataManager.OnCompleteLoadData += OnRSUpdated;
        DontDestroyOnLoad(GameObject);
        _holder.Value.RaiseInitialize();
        // Data that arrived before the subscription would otherwise go unnoticed until the next
        // load. OnInitialize comes first, so its handlers can subscribe to OnUpdated in time for
        // this update.
        if (RemoteJsonDataManager.HasData) OnRSUpdated();
    }

    public void ReadContentOverrides()
    {
        string text = RemoteJsonDataManager.HasData ? RemoteJsonDataManager.GetGameContentOverrides(GAME_REMOTE_SETTINGS_KEY, "") : "";
        // The remote text wins when it is not blank; otherwise the stored one is used, as in an
        // offline start.
        if (string.IsNullOrWhiteSpace(text)) text = Preferences.GetString(GAME_REMOTE_SETTINGS_KEY, "");
        _contentOverrides = null;
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                _contentOverrides = JsonRecords.FromJson<ContentOverrides>(text);
            }
            catch (ArgumentException e)
            {
                EngineLog.Exception(e);
                Preferences.SetString(GAME_REMOTE_SETTINGS_KEY, "");
                Preferences.Save();
            }
        }
        // Covers a blank text, a failed parse and a null result, so this path ends with empty
        // lists rather than null.
        _contentOverrides ??= new ContentOverrides();
    }

    public void OnRSUpdated()
    {
        // Marks that remote data arrived, even when they carry no overrides text.
        _hasCacheData = true;
        ContentOverridesString = RemoteJsonDataManager.GetGameContentOverrides(GAME_REMOTE_SETTINGS_KEY, "");
        SyncRemoteSettings();
    }

    public bool HasCacheData => _hasCacheData;

    public static void SyncRemoteSettings()
    {
        LiteGameDataController.Instance.UpdateRemoteSettings();
        ColorWorldUnlockAnimalManager.Instance.UpdateRemoteSettings();
    }

    protected override void OnDestroy()
    {
        RemoteJsonDataManager.OnCompleteLoadData -= OnRSUpdated;
        // A duplicate that never took the role must not clear the live instance when it is
        // destroyed.
        if (ReferenceEquals(_holder.Value.Current, this)) _holder.Value.Current = null;
    }

    private sealed class Holder
    {
        public GameRemoteSettings? Current;
        public event Action? OnInitialize;

        public void RaiseInitialize() => OnInitialize?.Invoke();
    }
}
