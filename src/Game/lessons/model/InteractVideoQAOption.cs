/*
 * Holds one answer's picture, text, correctness and sound as serialized fields behind read-only
 * properties; picture and sound may be null, while the text starts as an empty string.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Lessons;

/// <summary>One answer option of a lesson question.</summary>
[Serializable]
public sealed class InteractVideoQAOption
{
    [SerializeField] private SvgPicture? _icon;
    [SerializeField] private string _text = "";
    [SerializeField] private bool _isCorrect;
    [SerializeField] private SoundInfo? _introSound;

    public SvgPicture? Icon => _icon;
    public string Text => _text;
    public bool IsCorrect => _isCorrect;
    public SoundInfo? IntroSound => _introSound;
}
