/*
 * Carries the controls of the lesson video screen to the video step as one object. Each property
 * is required and init-only, so the compiler rejects an object initializer that leaves one out,
 * and no reference can be swapped once the object is built.
 */
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>The pieces of the lesson video screen that the video step drives.</summary>
public sealed class InteractVideoStepParts
{
    public required KezStreamVideoController StreamPlayer { get; init; }
    public required KezStreamUIVideoController VideoController { get; init; }
    public required RectTransform ProgressBarRect { get; init; }
    public required Scrollbar ProgressBar { get; init; }
    public required Slider BufferingBar { get; init; }
    public required KezVideoScrollBar KezProgressBar { get; init; }
    public required InteractVideoWatchQuestionDot DotTemplate { get; init; }
    public required InteractVideoWatchQuestion WatchQuestion { get; init; }
    public required UiText CurrentTimeText { get; init; }
    public required UiText TitleText { get; init; }
    public required KezVideoButton AreaButton { get; init; }
}
