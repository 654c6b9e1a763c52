using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>The last road tile: its end point stops the drive and its animal greets the car.</summary>
public class GarageHouseItemEnd : GarageHouseItem
{
    public Transform? _endPoint;
    public Animator? _animalAnimation;
    public SoundInfo? _animalVoice;

    public Transform EndPoint => _endPoint ?? Transform;

    public bool AnimalPlaying => _animalAnimation != null && _animalAnimation.Enabled;

    public override void Initialize()
    {
        if (_animalAnimation != null) _animalAnimation.Enabled = false;
    }

    public void PlayAnimal()
    {
        if (_animalAnimation != null) _animalAnimation.Enabled = true;
        SoundManagerGame.PlaySfx(_animalVoice, SoundManagerGame.Instance?.Transform);
    }
}
