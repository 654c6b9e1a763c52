/*
 * Checks what the content databases answer for known, unknown, duplicate and missing keys. Tests
 * that read the shipped data do so inside a ShellTestState and sometimes add or change records in
 * the loaded databases to create a case, while the event and props tests mostly build small lists
 * by hand. The answers differ by lookup: an unassigned record, null, an empty list or an
 * exception, and callers depend on which one they get.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;
using R = BravikWorld.House.Database.Resource;

namespace BravikWorld.Tests.House.Databases;

public sealed class ContentLookupTests
{
    [Fact]
    public void Reward_lookups_cache_their_results_and_an_unknown_id_is_unassigned_each_time()
    {
        using var state = new ShellTestState();
        var rewards = R.RewardDatabase!;
        // Gives a clothes entry of the second record an ID that a hat already uses; the lookup
        // must still answer with the hat of actor 0.
        rewards.Database[1].ClothesEntries.Add(new ClothesEntry { ID = 10001 });

        var hat = rewards.FindByID(10001);
        Assert.Equal((RewardType.Hat, 0), (hat.Type, hat.ActorID));
        Assert.Same(hat, rewards.FindByID(10001));
        Assert.Equal(RewardType.Unassigned, rewards.FindByID(77).Type);
        // A miss is not cached: each call makes a new unassigned record, so changing one cannot
        // affect another caller.
        Assert.NotSame(rewards.FindByID(77), rewards.FindByID(77));
        Assert.Equal(RewardType.Furniture, rewards.FindByID(20007).Type);
        // Furniture has no gift dialogue, which is written as -1.
        Assert.Equal(-1, rewards.FindByID(20007).DefaultGiftDialogueID);
    }

    [Fact]
    public void Default_outfits_are_built_once_whatever_offset_later_calls_pass()
    {
        using var state = new ShellTestState();
        var rewards = R.RewardDatabase!;

        var first = rewards.GetDefaultOutfits(5);
        var second = rewards.GetDefaultOutfits(9);

        // The second call gets the list of the first, and its offset of 9 is ignored: the sorting
        // IDs remain 5.
        Assert.Same(first, second);
        Assert.All(first, r => Assert.Equal(5, r.SortingId));
        Assert.Equal(new[] { RewardType.Clothes, RewardType.Hat, RewardType.Clothes, RewardType.Hat }, first.Select(r => r.Type));
        // Each actor has a block of 10000 IDs starting after the first 10000, so actor 1 with
        // counter 7 gets 20007.
        Assert.Equal(10000 + 1 * 10000 + 7, new RewardDatabase { nextRewardID = 7 }.GetNextRewardID(1));
    }

    [Fact]
    public void Game_reward_lookups_answer_none_or_empty_and_fail_on_a_missing_list()
    {
        using var state = new ShellTestState();
        var lists = R.GameRewardDatabase!;

        Assert.Null(lists.GetRewardById(-1));
        // A point type without a list gives an empty result and sequenced false here, whereas
        // GetRewardList throws for the same type.
        Assert.Empty(lists.GetAllRewardsExcept(GameRewardPointType.Christmas, GameRewardType.ActorReward, Array.Empty<int>(), out bool sequenced));
        Assert.False(sequenced);
        Assert.Throws<InvalidOperationException>(() => lists.GetRewardList(GameRewardPointType.Christmas));
        // The way to ask first, without an exception, whether a point type has a list.
        Assert.False(lists.IsProvidingRewardPoints(GameRewardPointType.Christmas));
        Assert.True(lists.ShouldRewardPlayerAtFirstTime(GameRewardPointType.JobBakery));
    }

    [Fact]
    public void Jobs_playables_and_unlockables_answer_their_lookups()
    {
        using var state = new ShellTestState();
        var jobs = R.JobDatabase!;
        // Single also demands that the shipped data has exactly one doctor job before the second
        // is added.
        jobs.Database.Single(j => j.Type == MinigameType.JobDoctor).Outfits.Add(new JobOutfit { ActorID = 0 });
        jobs.Database.Add(new Job { Type = MinigameType.JobDoctor, Outfits = { new JobOutfit { ActorID = 1 } } });

        // Outfits are gathered from both doctor jobs in list order, not just from the first match.
        Assert.Equal(new[] { 0, 1 }, JobDatabase.GetJobOutfits(MinigameType.JobDoctor).Select(o => o.ActorID));
        Assert.Empty(JobDatabase.GetJobOutfits(MinigameType.GameMemory));
        Assert.Equal(new[] { MinigameType.GamePaintAndPlay, MinigameType.JobWexa }, Unlockable.GetAllUnlockables(StageCategory.ColorWorldMap));
        var playables = R.PlayableDatabase!;
        // The point type is read from the playable's record; its name need not match the game's,
        // as here.
        Assert.Equal(GameRewardPointType.GameWeights, playables.Find(MinigameType.GameBalance)!.GameRewardPointType);
        Assert.Null(playables.CheckPlayable(playables.Find(MinigameType.GameBalance)!));
        var unlockables = R.UnlockableDatabase!;
        // One above the highest ID in use, so gaps left by removed entries are not filled.
        Assert.Equal(unlockables.Database.Max(u => u.ID) + 1, unlockables.GetNextID());
        Assert.DoesNotContain(unlockables.FindByContentType(MinigameType.GameCookies)!.ID, unlockables.GetAllUnlockedOfType());
    }

    [Fact]
    public void A_category_never_draws_the_same_event_twice_in_a_row_and_two_events_alternate()
    {
        using var state = new ShellTestState();
        var two = new PeriodicEventList { Entries = { new PeriodicEvent { Description = "a" }, new PeriodicEvent { Description = "b" } } };
        var three = new PeriodicEventList { Entries = { new PeriodicEvent(), new PeriodicEvent(), new PeriodicEvent() } };
        var one = new PeriodicEventList { Entries = { new PeriodicEvent() } };

        var drawn = Enumerable.Range(0, 6).Select(_ => two.GetRandomEntry().Description).ToArray();
        // Six draws give five neighbouring pairs. With only two events, never repeating means
        // strict alternation.
        Assert.All(Enumerable.Range(1, 5), i => Assert.NotEqual(drawn[i - 1], drawn[i]));
        PeriodicEvent? last = null;
        // Drawing is random, so thirty draws are made to give a repeat a fair chance to show; last
        // starts as null, which the first draw always passes.
        for (int i = 0; i < 30; i++)
        {
            var next = three.GetRandomEntry();
            Assert.NotSame(last, next);
            last = next;
        }
        // With a single event there is nothing else to draw, so the rule against repeats gives
        // way.
        Assert.Same(one.GetRandomEntry(), one.GetRandomEntry());
    }

    [Fact]
    public void Props_compare_identifiers_by_bytes_and_remove_the_later_of_two()
    {
        var props = new PropsDatabase();
        // Both identifiers have equal contents but are separate arrays, so a comparison by
        // reference would not match either.
        props.Database.Add(new PropsData("first", new byte[] { 1, 2 }));
        props.Database.Add(new PropsData("second", new byte[] { 1, 2 }));

        Assert.False(PropsDatabase.ByteArrayCompare(new byte[] { 1 }, new byte[] { 1, 2 }));
        Assert.True(PropsDatabase.ByteArrayCompare(null, null));
        // Null equals null but not an empty array.
        Assert.False(PropsDatabase.ByteArrayCompare(null, Array.Empty<byte>()));
        props.RemoveFromDb(new byte[] { 1, 2 });
        // Removing by identifier takes one entry only, the later one.
        Assert.Equal("first", Assert.Single(props.Database).Name);
    }

    [Fact]
    public void A_voice_line_falls_back_to_the_fallback_language_and_languages_report_support()
    {
        using var state = new ShellTestState();
        var english = AudioClip.Create("en", 1, 1, 44100);
        var entry = new VoiceEntry("hello") { Clips = { new LocalizedEntry { Language = KezBaseLanguage.English, Clip = english } } };
        var languages = R.LanguageDatabase!;
        // Supported means listed and enabled, so switching the entry off is enough.
        languages.Database.First(l => l.Value == KezBaseLanguage.Thai).Enabled = false;

        // The entry has no French clip, so the English one is used; an entry without clips has
        // nothing to fall back on and gives null.
        Assert.Same(english, entry.GetLocalizedClip(KezBaseLanguage.French));
        Assert.Null(new VoiceEntry("x").GetLocalizedClip(KezBaseLanguage.French));
        Assert.False(languages.SupportsLanguage(KezBaseLanguage.Thai));
        var group = new VoiceGroup { VoiceList = { entry } };
        // Finds the entry by its name and returns the same object, or null for an unknown name.
        Assert.Same(entry, group.GetCacheEntry("hello"));
        Assert.Null(group.GetCacheEntry("bye"));
    }
}
