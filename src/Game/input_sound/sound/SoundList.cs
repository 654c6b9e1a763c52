using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A scene's group of sounds; maps each to an audio-source pool and hands the player ready sounds.</summary>
public class SoundList : Behaviour
{
    public bool showHelp;
    public bool advanced;
    public AudioSource? standardAudioSource;
    public int poolSize = -1;
    public SoundInfo[] sounds = [];
    private Dictionary<SoundInfo, AudioSourcePool> soundPoolDic = new();
    private readonly Dictionary<(SoundInfo, AudioSource), Sound> madeSounds = new();

    public bool IsInitialized { get; private set; }

    public void Initialize(int standardPoolSize)
    {
        if (poolSize == -1) poolSize = standardPoolSize;
        var infos = sounds ?? [];
        soundPoolDic = new Dictionary<SoundInfo, AudioSourcePool>(infos.Length);
        madeSounds.Clear();
        var shared = new AudioSourcePool(standardAudioSource, poolSize, Transform);
        foreach (var info in infos)
        {
            if (info is null) continue;
            info.PrepareClipDraw();
            if (info.AudioSourceNotNull())
            {
                if (!soundPoolDic.ContainsKey(info)) soundPoolDic[info] = new AudioSourcePool(info.audioSource, info.poolSize, Transform);
            }
            else
            {
                soundPoolDic.TryAdd(info, shared);
            }
        }
        // Every sound a ready source can play is made now, so playing one makes nothing.
        foreach (var (info, pool) in soundPoolDic)
        {
            if (pool.Size <= 0) continue;
            foreach (var source in pool.Ready) madeSounds[(info, source)] = new Sound(info, source, pool);
        }
        IsInitialized = true;
    }

    public SoundInfo? GetSoundInfo(string soundName)
    {
        foreach (var info in sounds ?? [])
            if (info is not null && info.Name == soundName) return info;
        return null;
    }

    /// <summary>A sound with a source from its pool; none for a name the list lacks or a sound without clips.</summary>
    public Sound? GetSound(string soundName)
    {
        var info = GetSoundInfo(soundName);
        if (info == null || info.audioClips.Count == 0) return null;
        if (!soundPoolDic.TryGetValue(info, out var pool)) return null;
        var source = pool.GetInstance();
        if (source == null) return null;
        // A sound is only its info, source and pool, so one made before for the same pair serves again.
        if (pool.Size <= 0) return new Sound(info, source, pool);
        if (!madeSounds.TryGetValue((info, source), out var sound))
        {
            sound = new Sound(info, source, pool);
            madeSounds[(info, source)] = sound;
        }
        return sound;
    }

    // A destroyed list reads as no voice-over list already; the static would otherwise hold its scene alive.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(SoundManagerGame.SpecificSoundList, this)) SoundManagerGame.SpecificSoundList = null;
    }

    /// <summary>The pool a sound plays from, once initialised.</summary>
    public AudioSourcePool? GetPool(SoundInfo info) => soundPoolDic.GetValueOrDefault(info);
}
