namespace BravikWorld.Lessons;

/// <summary>A question content whose pictures are dragged onto their targets; each one to place adds time.</summary>
public sealed class InteractVideoWatchQuestionContentDraggable : InteractVideoWatchQuestionContentBase
{
    public override int InteractiveCount => _correctButtons.Length;
}
