using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Texts that translate themselves when they are created: the text's current content is the key. The
/// translation comes from <see cref="Translate"/>, which the localisation service sets; until then the key stays.
/// </summary>
public abstract class LocalizeMe : Behaviour
{
    private static readonly BravikWorld.Framework.PerEngineState<Holder> _translator = new();

    /// <summary>Turns a key into the text in the current interface language (the key itself when there is none).</summary>
    public static Func<string, string> Translate { get => _translator.Value.Translate; set => _translator.Value.Translate = value ?? Holder.Identity; }

    protected override void Awake()
    {
        if (!TryGetText(out string key))
        {
            EngineLog.Error(MissingText + GameObject.Name);
            return;
        }
        string translation = Translate(key);
        SetText(ReplacesLineMarks ? translation.Replace("-n", "\n", StringComparison.Ordinal) : translation);
    }

    /// <summary>The error's start when the object has no text of the kind.</summary>
    protected abstract string MissingText { get; }

    /// <summary>Whether "-n" in the translation becomes a line break.</summary>
    protected abstract bool ReplacesLineMarks { get; }

    protected abstract bool TryGetText(out string text);

    protected abstract void SetText(string text);

    private sealed class Holder
    {
        public static readonly Func<string, string> Identity = static key => key;
        public Func<string, string> Translate = Identity;
    }
}
