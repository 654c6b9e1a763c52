/*
 * Enabling hides the finger and may start a wait, after which the finger appears; disabling
 * cancels the wait and allows a new one.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Shows a hint finger when its object has been active for a while without the child going on.</summary>
public sealed class AddHintFingerToButton : Behaviour
{
    public float _showHintAfterTime = 5f;
    public GameObject? _hintFinger;
    public bool _startWhenEnable = true;

    private Coroutine? _waiting;
    /// <summary>
    /// True from the start of the wait, not from the finger's appearance, until the object is
    /// disabled; meanwhile StartHint does nothing, so two waits cannot overlap.
    /// </summary>
    private bool _isPlayedHint;

    protected override void OnEnable()
    {
        _hintFinger?.SetActive(false);
        if (_startWhenEnable) StartHint();
    }

    protected override void OnDisable()
    {
        if (!_isPlayedHint) return;
        _isPlayedHint = false;
        StopCoroutine(_waiting);
        _waiting = null;
    }

    public void StartHint()
    {
        if (_isPlayedHint) return;
        _isPlayedHint = true;
        _waiting = StartCoroutine(ShowAfterWait());
    }

    private IEnumerator ShowAfterWait()
    {
        yield return new WaitForSeconds(_showHintAfterTime);
        _hintFinger?.SetActive(true);
    }
}
