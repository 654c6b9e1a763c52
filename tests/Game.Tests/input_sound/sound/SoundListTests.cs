/*
 * Covers how sound data is chosen before anything plays: random clip picking, audio source pools,
 * voice-over languages and lookup by name. The clip, pool and library tests call SoundInfo,
 * SoundList and AudioLibrary directly. The voice-over tests either inject a language into a
 * VoSoundList or let the list find the device language while frames are stepped.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.InputSound;
using BravikWorld.InputSound.SoundInternal;
using static BravikWorld.Tests.InputSound.SoundRig;

namespace BravikWorld.Tests.InputSound;

[Collection("Engine")]
public class SoundListTests
{
    [Fact]
    public void Every_clip_plays_once_in_random_order_before_any_comes_again()
    {
        using var rig = new SoundRig();
        var info = Info("Pop", 0.1f, clips: 3);
        var seen = new List<AudioClip>();

        for (int cycle = 0; cycle < 20; cycle++)
        {
            // Three clips and three draws make one full round, so each round must hold three
            // different clips. Drawing with repeats would soon break this over 20 rounds.
            var draws = Enumerable.Range(0, 3).Select(_ => info.GetAudioClip()!).ToList();
            Assert.Equal(3, draws.Distinct().Count());
            seen.AddRange(draws);
        }
        // Chunks of three line up with the rounds above. Three clips have six possible orders, so
        // 20 equal rounds in a row would point to a fixed order, not to chance.
        Assert.True(seen.Chunk(3).Select(c => string.Join(",", c.Select(x => x.Name))).Distinct().Count() > 1, "always the same order");
    }

    [Fact]
    public void A_sound_with_one_clip_plays_it_every_time_and_one_without_clips_gives_none()
    {
        using var rig = new SoundRig();
        var one = Info("One", 0.1f);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Same(one.audioClips[0], one.GetAudioClip()));
        Assert.Null(Info("None", clips: 0).GetAudioClip());
    }

    [Fact]
    public void The_picker_refills_from_its_source_and_hands_out_copies_of_its_lists()
    {
        var source = new List<int> { 1, 2, 3 };
        var picker = new RandomList<int>(source);
        // The remaining items start as 1, 2, 3; removing 2 and adding 9 leaves 1, 3, 9. The source
        // still reads 1, 2, 3, so edits to the remaining items do not reach it.
        picker.RemoveFromRemaining(2);
        picker.AddToRemaining(9);

        Assert.Equal(new[] { 1, 3, 9 }, picker.GetRemaining().Order());
        Assert.Equal(source, picker.GetSource());
        Assert.NotSame(source, picker.GetSource());
    }

    [Theory]
    [InlineData(5, 10, 5)]
    [InlineData(-1, 10, 10)]
    public void A_list_keeps_its_own_pool_size_or_takes_the_standard_one(int poolSize, int standard, int expected)
    {
        using var rig = new SoundRig();
        var list = List("List", null, Info("A"), Info("B"));
        list.poolSize = poolSize;

        list.Initialize(standard);

        // With -1 the standard size is written back into the field, so poolSize reads 10 after
        // Initialize; a size of 5 stays as it is.
        Assert.Equal(expected, list.poolSize);
        // Sounds without a template of their own share one pool, so the size limits the list as a
        // whole and not each sound.
        Assert.Same(list.GetPool(list.sounds[0]), list.GetPool(list.sounds[1]));
        Assert.Equal(expected, list.GetPool(list.sounds[0])!.ReadyCount);
    }

    [Fact]
    public void A_sound_with_its_own_template_gets_a_pool_of_its_own()
    {
        using var rig = new SoundRig();
        var templateObject = new GameObject("Template");
        var template = templateObject.AddComponent<AudioSource>();
        template.PlayOnAwake = false;
        // The sound's own size of 2 applies to its private pool, while the shared pool takes the 4
        // passed to Initialize.
        var own = Info("Own", tune: i => { i.audioSource = template; i.poolSize = 2; });
        var list = List("List", null, Info("Shared"), own);

        list.Initialize(4);

        Assert.NotSame(list.GetPool(list.sounds[0]), list.GetPool(own));
        Assert.Equal(2, list.GetPool(own)!.ReadyCount);
        Assert.Equal(4, list.GetPool(list.sounds[0])!.ReadyCount);
        Assert.Null(list.GetSound("Missing"));
        Assert.Same(own, list.GetSound("Own")!.soundInfo);
    }

    /// <summary>
    /// French has no group in the list, so the English one is used. The chosen group becomes the
    /// list's sounds, and the pool size is set to the voice-over constant at the same time.
    /// </summary>
    [Theory]
    [InlineData(KezBaseLanguage.ChineseSimplified, "VO_Hello_zh")]
    [InlineData(KezBaseLanguage.French, "VO_Hello_en")]
    public void A_voice_over_list_takes_its_language_group_or_falls_back_to_english(KezBaseLanguage language, string expected)
    {
        using var rig = new SoundRig();
        var list = new GameObject("Vo").AddComponent<VoSoundList>();
        list.SoundsLanguages.Add(new SoundLanguage { Language = KezBaseLanguage.English, Sounds = { Info("VO_Hello_en") } });
        list.SoundsLanguages.Add(new SoundLanguage { Language = KezBaseLanguage.ChineseSimplified, Sounds = { Info("VO_Hello_zh") } });

        list.InjectLocalizedSounds(language);

        Assert.Equal(expected, Assert.Single(list.sounds).Name);
        Assert.Equal(VoSoundList.CONCCURENT_SOUNDS_AMOUNT, list.poolSize);
    }

    [Theory]
    [InlineData("Chinese", "zh_TW", "VO_Hello_zh")]
    [InlineData("German", "de_DE", "VO_Hello_en")]
    public void A_voice_over_list_speaks_the_device_language_with_traditional_chinese_as_simplified(string system, string locale, string expected)
    {
        using var state = new BravikWorld.Tests.ShellData.ShellTestState(system, locale);
        var go = new GameObject("Vo");
        // The language groups must be in place before the list wakes, because it localises itself
        // without a call from the test.
        go.SetActive(false);
        var list = go.AddComponent<VoSoundList>();
        list.SoundsLanguages.Add(new SoundLanguage { Language = KezBaseLanguage.English, Sounds = { Info("VO_Hello_en") } });
        list.SoundsLanguages.Add(new SoundLanguage { Language = KezBaseLanguage.ChineseSimplified, Sounds = { Info("VO_Hello_zh") } });
        go.SetActive(true);

        // The language comes from a file read on a worker: each frame waits for it, however slow the machine.
        for (int frame = 0; frame < 300 && list.sounds.Length == 0; frame++) state.Engine.StepSettled();
        Assert.True(list.sounds.Length > 0, "the list was never localised");

        Assert.Equal(expected, Assert.Single(list.sounds).Name);
    }

    /// <summary>
    /// With no groups at all there is nothing to fall back on, and the existing sounds must survive
    /// instead of being emptied.
    /// </summary>
    [Fact]
    public void A_voice_over_list_without_the_language_or_the_fallback_keeps_its_sounds()
    {
        using var rig = new SoundRig();
        var list = new GameObject("Vo").AddComponent<VoSoundList>();
        list.sounds = [Info("Kept")];

        list.InjectLocalizedSounds(KezBaseLanguage.German);

        Assert.Equal("Kept", Assert.Single(list.sounds).Name);
    }

    [Fact]
    public void The_library_finds_entries_under_their_lower_case_name_only()
    {
        using var rig = new SoundRig();
        // Both entries share the lower-case key and the first one wins, so "apple" gives Apple.
        // The requested name is not lowered, so asking for "Apple" finds nothing.
        var library = new AudioLibrary { _entries = [Info("Apple"), Info("apple")] };

        Assert.Equal("Apple", library.ResolveInfo("apple")!.Name);
        Assert.Null(library.ResolveInfo("Apple"));
        Assert.Null(library.ResolveInfo("pear"));
    }
}
