using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Fills a sound list with every sound of a sound database and hands it to the scene's sound manager.</summary>
public class SoundPreloader : Behaviour
{
    private const int PoolSize = 1;

    public SoundDatabaseReference? _soundsToLoad;
    public SoundList? _gameSpecificSounds;

    protected override void Start()
    {
        FindFirstObjectByType<SoundManagerGame>()?.Initialize();
        var database = _soundsToLoad?.Db;
        if (database is null || _gameSpecificSounds is null) return;
        _gameSpecificSounds.sounds = database.Database.SoundInfos.ToArray();
        _gameSpecificSounds.Initialize(PoolSize);
        SoundManagerGame.AddSpecificSoundList(_gameSpecificSounds);
    }
}
