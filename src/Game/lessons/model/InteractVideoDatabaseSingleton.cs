using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>Loads the lesson database once per run, then creates the per-child remote data that needs it.</summary>
public sealed class InteractVideoDatabaseSingleton : Singleton<InteractVideoDatabaseSingleton>
{
    public InteractVideoDatabase? Database { get; private set; }

    /// <summary>The loaded database, or null while it is loading or missing.</summary>
    public static InteractVideoDatabase? Loaded => HasInstance ? Instance.Database : null;

    protected override void Initialize() => GetIVDatabase();

    protected override void Unintialize() => Database = null;

    public void DestroyDataBase() => Database = null;

    public void GetIVDatabase()
    {
        if (Database != null) return;
        DataAssets.LoadAsync<InteractVideoDatabase>(InteractVideoDatabase.ResourceName, OnLoaded);
    }

    /// <summary>Loads the database in this frame; tests and start-up paths that cannot wait use it.</summary>
    public void LoadNow() => LoadNow(InteractVideoDatabase.ResourceName);

    /// <summary>Loads the database asset of that name in this frame, when none is held yet.</summary>
    public void LoadNow(string resourceName)
    {
        if (Database == null) OnLoaded(DataAssets.Load<InteractVideoDatabase>(resourceName));
    }

    private void OnLoaded(InteractVideoDatabase? database)
    {
        if (Database != null) return;
        KezLogger.Log(" InteractVideoDatabase Initialize");
        Database = database;
        Database?.Initialize();
        ZunRemoteData.CreateSingleton();
    }
}
