/*
 * Gathers the scene components of one mascot body so that other code can reach them through a
 * single object. It has no logic of its own: the public fields hold the references and the
 * properties hand the same ones out read-only.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>One body variant of a mascot: what the bridge drives while it is the current model.</summary>
public class ModelInfo : Behaviour
{
    /// <summary>
    /// Each reference may be null, and nothing here checks or fills one in, so callers must allow
    /// for a missing part.
    /// </summary>
    public Animator? _animator;
    public Renderer? _renderer;
    public EyesController? _randomEyes3D;
    public AudioSource? _soundSource;
    public LipSyncVoice? _voiceSource;
    public Collider2D? _mouthCollider;
    public EyesTracker? _eyes;
    public PlayableDirector? _director;

    public Animator? Animator => _animator;
    public Renderer? Renderer => _renderer;
    public EyesController? RandomEyes3D => _randomEyes3D;
    public AudioSource? SoundSource => _soundSource;
    public LipSyncVoice? VoiceSource => _voiceSource;
    public Collider2D? MouthCollider => _mouthCollider;
    public EyesTracker? Eyes => _eyes;
    public PlayableDirector? Director => _director;
}
