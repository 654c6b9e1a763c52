/*
 * Holds a video step's sources, end trim and timed questions as serialized data; two setters let
 * code replace the address and the questions afterwards.
 */
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson video that stops for timed questions; it ends <c>_endTrimLengthMs</c> before the clip's end.</summary>
public sealed class InteractVideoStep_Video : InteractVideoStep
{
    [SerializeField] private string _videoUrl = "";
    [SerializeField] private string _playablePath = "";
    [SerializeField] private float _endTrimLengthMs = 5000f;
    [SerializeField] private InteractVideoQuestions[] _question = [];

    public override InteractVideoStepTypeEnum StepType => InteractVideoStepTypeEnum.Video;
    public string VideoUrl => _videoUrl;
    public string PlayablePath => _playablePath;
    public float EndTrimLengthMs => _endTrimLengthMs;
    public InteractVideoQuestions[] Question => _question;

    /// <summary>
    /// Null becomes an empty array, so readers can loop without a test; the caller's array itself
    /// is kept, and later changes to it show here.
    /// </summary>
    public void SetQuestion(InteractVideoQuestions[] questions) => _question = questions ?? [];
    public void SetVideoUrl(string url) => _videoUrl = url ?? "";
}
