using System.Collections;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>The guest greets the child, then the sum the slot asks for is spoken.</summary>
public class InvokeIntro : InvokableGroup
{
    public const float VoiceDelaySeconds = 2f;

    [SerializeField] private CharacterRandomize? _characterRandomize;
    [SerializeField] private BcSlotCalculate? _slotCalcul;
    [SerializeField] private SoundInfo?[] _numbersList = Array.Empty<SoundInfo?>();

    /// <summary>The voice of a number; none when the list has no entry for it.</summary>
    public static SoundInfo? NumberVoice(IReadOnlyList<SoundInfo?> numbers, int n) => n >= 0 && n < numbers.Count ? numbers[n] : null;

    public override void InvokeAction() => StartCoroutine(Greet());

    private IEnumerator Greet()
    {
        _characterRandomize?.GetTriggerSelector()?.PlayTriggerIntro?.InvokeAction();
        yield return new WaitForSeconds(VoiceDelaySeconds);
        int sum = _slotCalcul != null ? _slotCalcul.SlotCountValue : -1;
        var voice = NumberVoice(_numbersList, sum);
        if (voice != null) SoundManagerGame.PlaySfx(voice);
    }
}
