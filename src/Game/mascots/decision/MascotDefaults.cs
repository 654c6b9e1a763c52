using System.Collections;
using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>The mascots' actor ids (their positions in the actor database) and the loading of their content.</summary>
public static class MascotDefaults
{
    public const int BravikActorId = 0;
    public const int MoboActorId = 1;

    /// <summary>The same databases through their asynchronous loaders, one a frame, for a scene built over several frames.</summary>
    public static IEnumerator Load()
    {
        yield return Database.Resource.LoadActorDatabase(null);
        yield return Database.Resource.LoadBarkDatabase(null);
        yield return Database.Resource.LoadDialogueDatabase(null);
        yield return Database.Resource.LoadLanguageDatabase(null);
    }

    /// <summary>Loads the content databases the mascots read (actors, barks, dialogues, languages), so the first bark or dialogue does not wait for a file.</summary>
    public static void Register()
    {
        _ = Database.Resource.ActorDatabase;
        _ = Database.Resource.BarkDatabase;
        _ = Database.Resource.DialoguesDatabase;
        _ = Database.Resource.LanguageDatabase;
    }
}
