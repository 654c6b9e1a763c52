/*
 * Checks the real database entries against the rules the mascot's states rely on, such as barks
 * long enough for their voices and dialogues with a node to begin at, so that a bad entry fails
 * here and not in play.
 */
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Decision;

/// <summary>The shipped mascot entries of the content databases.</summary>
[Collection("Engine")]
public class MascotContentTests
{
    [Theory]
    [InlineData(KezBaseLanguage.English)]
    [InlineData(KezBaseLanguage.ChineseSimplified)]
    [InlineData(KezBaseLanguage.ChineseTraditional)]
    [InlineData(KezBaseLanguage.German)]
    public void Every_bark_has_a_voice_its_length_covers_and_a_known_animation_in_each_language(KezBaseLanguage language)
    {
        using var engine = new TestEngine();
        LanguageUtility.SetLanguage(language);
        var barks = Database.Resource.BarkDatabase!.Database;
        Assert.NotEmpty(barks);
        // Holds the clips of the language under test, whichever it is, to find two barks with the
        // same voice.
        var english = new HashSet<Engine.AudioClip>();
        foreach (var bark in barks)
        {
            var entry = Assert.Single(bark.Animations);
            var clip = entry.Db!.Database.GetCacheEntry(entry.LocalizationKey)!.GetLocalizedClip();
            Assert.NotNull(clip);
            // A bark in view lasts for its entry's length, so a longer clip would outlive its
            // bark.
            Assert.InRange(clip!.Length, 0.3f, entry.Length);
            var states = Database.Resource.ActorDatabase!.Get(bark.ActorId)!.AnimatorStates;
            // The index picks from the states of the bark's own mascot; with five states, 0 to 4
            // are valid.
            Assert.InRange(entry.AnimationIndex, 0, states.Count - 1);
            // Add returns false for a clip that is already in the set.
            Assert.True(english.Add(clip), bark.Name + " shares its voice with another bark");
        }
        Assert.Empty(engine.Log.Errors);
    }

    [Fact]
    public void Both_mascots_list_the_animator_states_and_every_dialogue_loads_its_graph_for_a_known_mascot()
    {
        using var engine = new TestEngine();
        var actors = Database.Resource.ActorDatabase!;
        foreach (int id in new[] { MascotDefaults.BravikActorId, MascotDefaults.MoboActorId })
            Assert.Equal(MascotAnimations.StateNames, actors.Get(id)!.AnimatorStates);
        var dialogues = Database.Resource.DialoguesDatabase!.Database;
        Assert.NotEmpty(dialogues);
        foreach (var dialogue in dialogues)
        {
            var graph = Assert.IsType<DialogueGraph>(dialogue.DialogueAsset);
            Assert.NotNull(actors.Get(dialogue.ActorId));
            // Restart puts the graph at its beginning, so a null Current afterwards means there is
            // nothing to say.
            graph.Restart();
            Assert.NotNull(graph.Current);
        }
        Assert.Empty(engine.Log.Errors);
    }
}
