namespace BravikWorld.Playables;

/// <summary>The look of a swipe hint: a finger whose own animation swipes.</summary>
public class HintSwipeVisual : FingerHintVisual
{
}
