namespace BravikWorld.Playables;

/// <summary>The look of a tap hint: a finger whose own animation taps.</summary>
public class HintTapVisual : FingerHintVisual
{
}
