namespace BravikWorld.Playables;

/// <summary>A finger that swipes on an object.</summary>
public class HintSwipe : FingerHint
{
}
