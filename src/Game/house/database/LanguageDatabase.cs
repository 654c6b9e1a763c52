using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.House;

/// <summary>The languages the game offers and the one used where a line or text has nothing in the current one.</summary>
public sealed class LanguageDatabase : ListGenericDatabase<Language>
{
    public const string DB_NAME = "Language";

    public string CurentTag = "";
    public List<string> Tags = new();
    public AudioSource? UsedSource;
    public KezBaseLanguage FallBackLanguage = KezBaseLanguage.English;

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames() => Database.Select(static l => l.Value.ToString()).ToArray();

    public bool SupportsLanguage(KezBaseLanguage language) => Database.FirstOrDefault(l => l.Value == language)?.Enabled ?? false;
}

[Serializable]
public class Language
{
    public KezBaseLanguage Value;
    public bool Enabled;
}
