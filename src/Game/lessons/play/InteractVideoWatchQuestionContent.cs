namespace BravikWorld.Lessons;

/// <summary>A question content whose choices are tapped.</summary>
public sealed class InteractVideoWatchQuestionContent : InteractVideoWatchQuestionContentBase
{
}
