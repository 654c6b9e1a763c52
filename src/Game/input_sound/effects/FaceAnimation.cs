/*
 * Shows one object in place of another and swaps them back from a coroutine after SwapSeconds.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>Swaps a face for another (an eating face) for two seconds.</summary>
public class FaceAnimation : Behaviour
{
    public const float SwapSeconds = 2f;

    public GameObject? _turnOn;
    public GameObject? _turnOff;
    private Coroutine? _faceCorroutine;

    protected override void OnEnable()
    {
        if (_turnOn != null) _turnOn.SetActive(false);
    }

    public void DoFaceAnimation()
    {
        // The earlier swap is stopped so that the two seconds start over: a second call at 1.5 s
        // restores the face at 3.5 s, not at 2 s.
        if (_faceCorroutine != null) StopCoroutine(_faceCorroutine);
        _faceCorroutine = StartCoroutine(Swap());
    }

    private IEnumerator Swap()
    {
        Show(true);
        yield return new WaitForSeconds(SwapSeconds);
        Show(false);
        _faceCorroutine = null;
    }

    private void Show(bool swapped)
    {
        if (_turnOn != null) _turnOn.SetActive(swapped);
        if (_turnOff != null) _turnOff.SetActive(!swapped);
    }
}
