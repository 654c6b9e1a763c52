using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>Sends its frogs across the background one after another, each after its own delay.</summary>
public class FrogGroup : InvokableGroup
{
    public const float InvokableSeconds = 0.1f;

    [SerializeField] private FrogData?[] _frogEntries = Array.Empty<FrogData?>();

    // Beside one hop for each frog, the scene's other value tweens that may be under way at once.
    private const int ReservedOtherTweens = 4;

    public override float GetInvokableTime() => InvokableSeconds;

    // A recycled hop tween, each frog's wait and the sending routine wait before the first send, not made while a child watches.
    protected override void Start()
    {
        TweenSettings.ReserveRecycled<float>(_frogEntries.Length + ReservedOtherTweens);
        _waits = new WaitForSeconds?[_frogEntries.Length];
        for (int i = 0; i < _frogEntries.Length; i++)
            if (_frogEntries[i] is { } entry) _waits[i] = new WaitForSeconds(entry.Delay);
        _preparedSend = SendFrogs();
    }

    public override void InvokeAction()
    {
        var routine = _preparedSend ?? SendFrogs();
        _preparedSend = null;
        StartCoroutine(routine);
    }

    // One wait kept for each frog, made again only when its delay changes.
    private WaitForSeconds?[] _waits = Array.Empty<WaitForSeconds?>();
    private IEnumerator? _preparedSend;

    private IEnumerator SendFrogs()
    {
        if (_waits.Length != _frogEntries.Length) _waits = new WaitForSeconds?[_frogEntries.Length];
        for (int i = 0; i < _frogEntries.Length; i++)
        {
            var entry = _frogEntries[i];
            if (entry == null) continue;
            yield return WaitForSeconds.Reuse(ref _waits[i], entry.Delay);
            entry.Frog?.PlayRandomMoveSequence();
        }
    }
}
