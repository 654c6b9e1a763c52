namespace BravikWorld.Lessons;

/// <summary>A question of the running video not shown yet, with its dot on the bar once the dots are laid.</summary>
public sealed class WaitingQuestionData
{
    public WaitingQuestionData(InteractVideoQuestions questionConfig)
    {
        QuestionConfig = questionConfig;
    }

    public InteractVideoQuestions QuestionConfig { get; }

    public InteractVideoWatchQuestionDot? QuestionDot { get; set; }
}
