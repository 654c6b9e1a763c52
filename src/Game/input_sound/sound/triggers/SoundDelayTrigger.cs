using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.InputSound;

/// <summary>Plays its sections one after another, each followed by its extra wait; every trigger starts a new run.</summary>
public class SoundDelayTrigger : Invokable
{
    public SoundSection[] _sounds = [];

    public override void InvokeAction() => TriggerSound();

    public void TriggerSound() => StartCoroutine(PlaySections());

    private IEnumerator PlaySections()
    {
        yield return null;
        foreach (var section in _sounds)
        {
            section.Play();
            if (section.Duration > 0f) yield return new WaitForSeconds(section.Duration);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAllCoroutines();
    }
}
