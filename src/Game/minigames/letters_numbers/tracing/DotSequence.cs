/*
 * Hides the child renderers on enabling, those on inactive children included, then a coroutine
 * turns them on in the order they were found, 0.2 seconds apart.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>Reveals its children's pictures one after another each time it is shown.</summary>
public sealed class DotSequence : Behaviour
{
    public const float Delay = 0.2f;

    private Renderer[] _childs = Array.Empty<Renderer>();

    protected override void OnEnable()
    {
        _childs = GetComponentsInChildren<Renderer>(true).ToArray();
        foreach (var child in _childs) child.Enabled = false;
        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        // Waits one frame, so the first picture also starts out hidden.
        yield return null;
        foreach (var child in _childs)
        {
            child.Enabled = true;
            yield return new WaitForSeconds(Delay);
        }
    }
}
