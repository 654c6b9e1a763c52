using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>Plays its sound after a delay, attached to its node; nothing while the node is inactive.</summary>
public sealed class DelayInvokeSound : Invokable
{
    [SerializeField] private SoundInfo? _sound;
    [SerializeField] private float _delay;

    public override void InvokeAction() => PlaySound();

    public void PlaySound()
    {
        if (!GameObject.ActiveInHierarchy) return;
        StartCoroutine(PlayLater());
    }

    private IEnumerator PlayLater()
    {
        yield return new WaitForSeconds(_delay);
        SoundManagerGame.PlaySfx(_sound, Transform);
    }

    protected override void OnDisable() => StopAllCoroutines();
}
