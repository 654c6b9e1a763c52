using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>Plays the bound particle system while its clips weigh more than a half, and stops it below.</summary>
public class ParticlePlayerMixerBehaviour : TrackMixer
{
    private ParticleSystem? _particle;

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        _particle = binding as ParticleSystem;
        if (_particle == null) return;
        float sum = 0f;
        foreach (var input in frame.Inputs) sum += input.Weight;
        if (_particle.IsPlaying && sum < 0.5f) _particle.Stop(true);
        else if (!_particle.IsPlaying && sum > 0.5f) _particle.Play(true);
    }

    public override void OnGraphStop(PlayableDirector director)
    {
        if (_particle != null) _particle.Stop(true);
    }
}
