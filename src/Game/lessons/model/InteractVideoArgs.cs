using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>The session arguments of every lesson step: the step's address.</summary>
[Serializable]
public sealed class InteractVideoArgs
{
    [SerializeField] private bool _hasValue;
    [SerializeField] private IV_ContentIndex _contentIndex;

    public InteractVideoArgs()
    {
    }

    public InteractVideoArgs(int category, int course, int step)
    {
        _hasValue = true;
        _contentIndex = new IV_ContentIndex(category, course, step, 0);
    }

    public InteractVideoArgs(IV_ContentIndex index)
    {
        _hasValue = true;
        _contentIndex = index;
    }

    public bool HasValue => _hasValue;
    public IV_ContentIndex ContentIndex => _contentIndex;

    public string ToJson() => JsonRecords.ToJson(this);

    /// <summary>The arguments in a session text, or null when the text holds none or cannot be read.</summary>
    public static InteractVideoArgs? FromText(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            var args = JsonRecords.FromJson<InteractVideoArgs>(text);
            return args is { HasValue: true } ? args : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
