/*
 * Sets up the shared MIDI player when the scene wakes, tracks the level being played and tears
 * both down at the end. Levels register through SetCurrentLevel, which ends the previous one
 * first. On destruction the level goes before the player, and the pools of the configured
 * templates go last.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>The rhythm game's root above its levels: owns the MIDI player for the whole scene and ends each level before the next.</summary>
public sealed class TapBeats : Behaviour
{
    public const bool TAPBEATS_ENABLE_LOG = false;
    public const int TAPBEATS_MIDIPLAYER_BUFFERSIZE = 128;
    public const int TAPBEATS_CHANNEL_COUNT = 2;

    [SerializeField] private TapBeatsConfiguration? _configuration;
    [SerializeField] private MidiPlayerByStream? _midiPlayer;
    private TapBeatsLevel? _currentLevel;

    public TapBeatsConfiguration? Configuration => _configuration;

    public MidiPlayerByStream? MidiPlayer => _midiPlayer;

    /// <summary>
    /// A destroyed level can still be referenced by the field, so callers get null in its place.
    /// </summary>
    public TapBeatsLevel? CurrentLevel => EngineObject.IsAlive(_currentLevel) ? _currentLevel : null;

    protected override void Awake()
    {
        // The forced collection runs in the background, so the frame that builds the game does not wait for it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        // Without a player or a SoundFont the player stays uninitialised and the play speed is not
        // applied.
        if (_midiPlayer == null || _configuration?.SoundfontsFile == null) return;
        _midiPlayer.Initialize(_configuration.SampleRate, TAPBEATS_CHANNEL_COUNT, TAPBEATS_MIDIPLAYER_BUFFERSIZE, _configuration.SoundfontsFile);
        if (_midiPlayer.Sequencer is { } sequencer) sequencer.PlaySpeed = _configuration.PlaySpeed;
    }

    public void SetCurrentLevel(TapBeatsLevel level)
    {
        // Registering the running level again must not end it, hence the identity check.
        if (EngineObject.IsAlive(_currentLevel) && !ReferenceEquals(_currentLevel, level)) _currentLevel!.Uninitialize();
        _currentLevel = level;
    }

    protected override void OnDestroy()
    {
        if (EngineObject.IsAlive(_currentLevel)) _currentLevel!.Uninitialize();
        _currentLevel = null;
        if (EngineObject.IsAlive(_midiPlayer)) _midiPlayer!.Uninitialize();
        // During teardown the scene's pool may already be gone, so it is asked for only while it
        // has an instance.
        if (_configuration == null || !SceneObjectPool.HasInstance) return;
        var pool = SceneObjectPool.Instance;
        foreach (var line in _configuration.GetMusicScoreLineConfigs())
        {
            // Lines and their templates are optional entries, so each is tested before its pool is
            // dropped.
            if (line == null) continue;
            if (line.Character != null) pool.DestroyPool(line.Character.GameObject);
            if (line.Effect != null) pool.DestroyPool(line.Effect.GameObject);
            if (line.NoteTemplate != null) pool.DestroyPool(line.NoteTemplate.GameObject);
        }
        if (_configuration.ShortLineTemplate != null) pool.DestroyPool(_configuration.ShortLineTemplate);
    }

    public static void Log(string message)
    {
    }
}
