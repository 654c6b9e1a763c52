/*
 * Gives the game one access point for its content databases. A getter loads its database by a
 * fixed name, stores the reference in a shared holder and returns it, or null when there is none.
 * The coroutine loaders use the same names but leave the holder alone, so a getter still has to be
 * read afterwards. Unlockables are the exception, because their source depends on the native menu
 * setting. UnloadAllAssets releases three of the databases and drops most of the held references.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>The content databases, loaded by fixed resource name on first use, and the records that several share.</summary>
public static partial class Database
{
    /// <summary>The one record of the sound database: its sound infos, in order.</summary>
    [Serializable]
    public class SoundList
    {
        public List<SoundInfo> SoundInfos = new();
    }

    public static class Resource
    {
        /// <summary>
        /// The getter and the asynchronous loader of a database share its constant, so both follow
        /// a changed name, and the resource must carry the same one.
        /// </summary>
        public const string ACTOR_DATABASE_NAME = "actors_database";
        public const string DIALOGUE_DATABASE_NAME = "dialogues_database";
        public const string BARK_DATABASE_NAME = "barks_database";
        public const string EVENT_DATABASE_NAME = "event_database";
        public const string LANGUAGE_DATABASE_NAME = "language_database";
        public const string REWARD_DATABASE_NAME = "reward_database";
        public const string GAMEREWARD_DATABASE_NAME = "gamereward_database";
        public const string PLAYABLE_DATABASE_NAME = "playable_database";
        public const string UNLOCKABLE_DATABASE_NAME = "unlockable_database";
        public const string JOB_DATABASE_NAME = "job_database";
        public const string PROPS_DATABASE_NAME = "props_database";
        public const string MISC_DATABASE_NAME = "misc_database";
        /// <summary>
        /// CheckContentFolder joins this and the next name under the assets root, giving
        /// Content/Resources; folders that already exist are left as they are.
        /// </summary>
        public const string CONTENT_FOLDER = "Content";
        public const string DATABASES_PATH = "Resources";

        /// <summary>
        /// One holder serves the getters and UnloadAllAssets. A reference stored in it keeps its
        /// database reachable until it is replaced or cleared.
        /// </summary>
        private static readonly PerEngineState<References> _refs = new();

        /// <summary>
        /// The assignment is also the result: each access asks GetDatabase again, replaces the held
        /// reference and returns the new value, so a failed load overwrites an earlier success with
        /// null. The other one-line getters work the same way.
        /// </summary>
        public static ActorDatabase? ActorDatabase => _refs.Value.Actor = ListGenericDatabase<Actor>.GetDatabase<ActorDatabase>(ACTOR_DATABASE_NAME);

        /// <summary>
        /// DialogueDatabase reads this for its lookups by mascot and treats null as an empty list.
        /// </summary>
        public static DialogueDatabase? DialoguesDatabase => _refs.Value.Dialogue = ListGenericDatabase<Dialogue>.GetDatabase<DialogueDatabase>(DIALOGUE_DATABASE_NAME);

        public static BarkDatabase? BarkDatabase => _refs.Value.Bark = ListGenericDatabase<Bark>.GetDatabase<BarkDatabase>(BARK_DATABASE_NAME);

        public static PeriodicEventDatabase? PeriodicEventDatabase
            => _refs.Value.PeriodicEvent = ListGenericDatabase<PeriodicEventList>.GetDatabase<PeriodicEventDatabase>(EVENT_DATABASE_NAME);

        public static LanguageDatabase? LanguageDatabase => _refs.Value.Language = ListGenericDatabase<Language>.GetDatabase<LanguageDatabase>(LANGUAGE_DATABASE_NAME);

        /// <summary>
        /// The type argument is the record type, here ActorReward, and not the database's own name;
        /// UnloadAllAssets has to use the same record type to reach this database.
        /// </summary>
        public static RewardDatabase? RewardDatabase => _refs.Value.Reward = ListGenericDatabase<ActorReward>.GetDatabase<RewardDatabase>(REWARD_DATABASE_NAME);

        public static GameRewardDatabase? GameRewardDatabase
            => _refs.Value.GameReward = ListGenericDatabase<GameRewardList>.GetDatabase<GameRewardDatabase>(GAMEREWARD_DATABASE_NAME);

        public static PlayableDatabase? PlayableDatabase
            => _refs.Value.Playable = ListGenericDatabase<PlayableList>.GetDatabase<PlayableDatabase>(PLAYABLE_DATABASE_NAME);

        public static UnlockableDatabase? UnlockableDatabase
        {
            get
            {
                // Chooses the source on every access, so a change of the native menu setting takes
                // effect at the next read.
                AssignUnlockableDatabase();
                return _refs.Value.Unlockable;
            }
        }

        /// <summary>
        /// JobDatabase.GetJobOutfits reads this and answers with an empty list when it is null.
        /// </summary>
        public static JobDatabase? JobDatabase => _refs.Value.Job = ListGenericDatabase<Job>.GetDatabase<JobDatabase>(JOB_DATABASE_NAME);

        public static PropsDatabase? PropsDatabase => _refs.Value.Props = ListGenericDatabase<PropsData>.GetDatabase<PropsDatabase>(PROPS_DATABASE_NAME);

        /// <summary>Read from the resources on every access.</summary>
        public static MiscDatabase? MiscDatabase => _refs.Value.Misc = GenericDatabase<MiscData>.GetDatabase<MiscDatabase>(MISC_DATABASE_NAME);

        /// <summary>
        /// The caller has to run the returned enumerator; loadComplete is handed through and may be
        /// null. Nothing is stored in the holder here, which is left to the matching getter. The
        /// loaders below follow the same pattern.
        /// </summary>
        public static IEnumerator LoadActorDatabase(Action? loadComplete)
            => ListGenericDatabase<Actor>.GetDatabaseAsync<ActorDatabase>(ACTOR_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadDialogueDatabase(Action? loadComplete)
            => ListGenericDatabase<Dialogue>.GetDatabaseAsync<DialogueDatabase>(DIALOGUE_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadBarkDatabase(Action? loadComplete)
            => ListGenericDatabase<Bark>.GetDatabaseAsync<BarkDatabase>(BARK_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadLanguageDatabase(Action? loadComplete)
            => ListGenericDatabase<Language>.GetDatabaseAsync<LanguageDatabase>(LANGUAGE_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadRewardDatabase(Action? loadComplete)
            => ListGenericDatabase<ActorReward>.GetDatabaseAsync<RewardDatabase>(REWARD_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadGameRewardDatabase(Action? loadComplete)
            => ListGenericDatabase<GameRewardList>.GetDatabaseAsync<GameRewardDatabase>(GAMEREWARD_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadGamePlayableDatabase(Action? loadComplete)
            => ListGenericDatabase<PlayableList>.GetDatabaseAsync<PlayableDatabase>(PLAYABLE_DATABASE_NAME, loadComplete);

        /// <summary>
        /// Does not look at the native menu setting. While that setting is on, the
        /// UnlockableDatabase getter keeps returning the held instance, whatever this loads.
        /// </summary>
        public static IEnumerator LoadGUnlockableDatabase(Action? loadComplete)
            => ListGenericDatabase<Unlockable>.GetDatabaseAsync<UnlockableDatabase>(UNLOCKABLE_DATABASE_NAME, loadComplete);

        public static IEnumerator LoadJobDatabase(Action? loadComplete)
            => ListGenericDatabase<Job>.GetDatabaseAsync<JobDatabase>(JOB_DATABASE_NAME, loadComplete);

        /// <summary>With the native shell menu the catalogue comes from the shell, so the unlockables stay an empty in-memory database.</summary>
        private static void AssignUnlockableDatabase()
        {
            // With the native menu on, an empty database is created only when none is held and is
            // then reused, so repeated reads return the same object. A database loaded earlier is
            // kept as well. With the native menu off, each read goes through GetDatabase and
            // replaces what was held.
            var refs = _refs.Value;
            if (!RemoteGameStateManager.Instance.UseNativeUI)
                refs.Unlockable = ListGenericDatabase<Unlockable>.GetDatabase<UnlockableDatabase>(UNLOCKABLE_DATABASE_NAME);
            else if (refs.Unlockable == null)
                refs.Unlockable = new UnlockableDatabase();
        }

        public static void UnloadAllAssets()
        {
            // Static state in C# belongs to each closed generic type, so every record type needs a
            // call of its own; a call for Actor does not touch the rewards.
            ListGenericDatabase<Unlockable>.UnloadAndRelease();
            ListGenericDatabase<ActorReward>.UnloadAndRelease();
            ListGenericDatabase<Actor>.UnloadAndRelease();
            // For the remaining databases only the reference is dropped. The periodic event and
            // language references are kept. The next read of a getter fills its field again, and
            // under the native menu the unlockables start over as a new empty database.
            var refs = _refs.Value;
            refs.Misc = null;
            refs.Props = null;
            refs.Job = null;
            refs.Unlockable = null;
            refs.Playable = null;
            refs.GameReward = null;
            refs.Reward = null;
            refs.Actor = null;
            refs.Dialogue = null;
            refs.Bark = null;
        }

        /// <summary>An authoring step: makes the content folder and its resource folder when they are missing.</summary>
        public static void CheckContentFolder()
            => Directory.CreateDirectory(Path.Combine(DataPaths.AssetsRoot, CONTENT_FOLDER, DATABASES_PATH));

        /// <summary>
        /// A null field means not read yet, cleared by UnloadAllAssets or not found by the last
        /// load.
        /// </summary>
        private sealed class References
        {
            public ActorDatabase? Actor;
            public DialogueDatabase? Dialogue;
            public BarkDatabase? Bark;
            public PeriodicEventDatabase? PeriodicEvent;
            public LanguageDatabase? Language;
            public RewardDatabase? Reward;
            public GameRewardDatabase? GameReward;
            public PlayableDatabase? Playable;
            public UnlockableDatabase? Unlockable;
            public JobDatabase? Job;
            public PropsDatabase? Props;
            public MiscDatabase? Misc;
        }
    }
}
