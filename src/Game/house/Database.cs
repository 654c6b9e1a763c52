using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// The content databases by fixed name. Until the house world's databases are built these are small stand-ins
/// with the lookups the shell needs; tests and later content fill them.
/// </summary>
public static partial class Database
{
    public static class Resource
    {
        private static readonly PerEngineState<Set> _set = new();

        public static RewardDatabase RewardDatabase
        {
            get => _set.Value.Rewards;
            internal set => _set.Value.Rewards = value;
        }

        public static PlayableDatabase PlayableDatabase
        {
            get => _set.Value.Playables;
            internal set => _set.Value.Playables = value;
        }

        public static UnlockableDatabase UnlockableDatabase
        {
            get => _set.Value.Unlockables;
            internal set => _set.Value.Unlockables = value;
        }

        public static LanguageDatabase LanguageDatabase
        {
            get => _set.Value.Languages;
            internal set => _set.Value.Languages = value;
        }

        public static ActorsDatabase ActorsDatabase
        {
            get => _set.Value.Actors;
            internal set => _set.Value.Actors = value;
        }

        private sealed class Set
        {
            public RewardDatabase Rewards = new();
            public PlayableDatabase Playables = new();
            public UnlockableDatabase Unlockables = new();
            public LanguageDatabase Languages = new();
            public ActorsDatabase Actors = new();
        }
    }
}

/// <summary>Which mascot a reward belongs to and of which kind it is.</summary>
public sealed class RewardDatabase
{
    public readonly Dictionary<int, Result> Rewards = new();

    /// <summary>The reward's actor and kind; <see cref="RewardType.Unassigned"/> for an unknown ID.</summary>
    public Result FindByID(int rewardId) => Rewards.TryGetValue(rewardId, out var result) ? result : new Result();

    public sealed class Result
    {
        public int ActorID;
        public RewardType Type;
    }
}

/// <summary>The point type each playable content earns.</summary>
public sealed class PlayableDatabase
{
    public readonly List<PlayableEntry> Entries = new();

    public PlayableEntry? Find(MinigameType type) => Entries.FirstOrDefault(e => e.Type == type);
}

public sealed class PlayableEntry
{
    public MinigameType Type;
    public GameRewardPointType GameRewardPointType;
}

/// <summary>Unlockable items by the content they unlock.</summary>
public sealed class UnlockableDatabase
{
    public readonly List<Unlockable> Entries = new();

    public Unlockable? FindByContentType(MinigameType type) => Entries.FirstOrDefault(e => e.ContentType == type);
}

public sealed class Unlockable
{
    public int ID;
    public int SortingIndex;
    public StageCategory StageType;
    public MinigameType ContentType;
    public BravikWorld.Engine.SvgPicture? Icon;
    public bool IsNew;
    public bool IsComingSoon;
}

/// <summary>The languages the game offers and the one used in place of any other. Every framework language is on until content says otherwise.</summary>
public sealed class LanguageDatabase
{
    public KezBaseLanguage FallBackLanguage = KezBaseLanguage.English;
    public readonly HashSet<KezBaseLanguage> Enabled = new(Enum.GetValues<KezBaseLanguage>());

    public bool SupportsLanguage(KezBaseLanguage language) => Enabled.Contains(language);
}

/// <summary>The mascots, indexed by actor ID, with their default rewards.</summary>
public sealed class ActorsDatabase
{
    public readonly List<ActorEntry> Actors = new()
    {
        new ActorEntry { ID = 0, Name = "Bravik" },
        new ActorEntry { ID = 1, Name = "Mobo" },
    };
}

public sealed class ActorEntry
{
    public int ID;
    public string Name = "";
    public List<int> DefaultHats = new();
    public List<int> DefaultClothes = new();
    public List<int> DefaultFurniture = new();
}
