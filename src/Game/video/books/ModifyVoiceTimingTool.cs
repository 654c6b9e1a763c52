using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>An authoring aid for retiming a mini book's voice: it holds what the author works with and does nothing in the game.</summary>
public sealed class ModifyVoiceTimingTool : Behaviour
{
    public const string ExportFolder = "Content/Art/MiniBookLanguage/Temp/";

    [SerializeField] private AudioSource? _audioSource;
    [SerializeField] private MiniBooksText? _text;
    [SerializeField] private string _resultText = "";

    public AudioSource? AudioSource => _audioSource;

    public MiniBooksText? Text => _text;

    public string ResultText => _resultText;
}
