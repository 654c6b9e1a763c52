/*
 * Registers the built-in mascot content under three languages and walks the bark ids from 0 up,
 * expecting exactly one animation entry per bark. It ends by comparing the animator states and
 * checking that two actors hold separate voice objects for "Wow".
 */
using BravikWorld.Framework;
using BravikWorld.Mascots;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Decision;

[Collection("Engine")]
public class MascotDefaultsTests
{
    [Theory]
    [InlineData(KezBaseLanguage.English)]
    [InlineData(KezBaseLanguage.ChineseSimplified)]
    [InlineData(KezBaseLanguage.German)]
    public void Every_built_in_bark_has_a_voice_and_a_known_animation_in_each_language(KezBaseLanguage language)
    {
        using var engine = new TestEngine();
        LanguageUtility.SetLanguage(language);
        MascotDefaults.Register();
        for (int id = 0; id < MascotDefaults.Barks.Length; id++)
        {
            var bark = MascotContent.Bark(id)!;
            var entry = Assert.Single(bark.Animations);
            Assert.NotNull(entry.Clip);
            // The entry's length is the upper bound, so a voice may not outlast its animation.
            Assert.InRange(entry.Clip!.Length, 0.3f, entry.Length);
            Assert.InRange(entry.AnimationIndex, 0, MascotAnimations.StateNames.Length - 1);
        }
        Assert.Equal(MascotAnimations.StateNames, MascotContent.AnimatorStates(MascotDefaults.MoboActorId));
        Assert.NotSame(MascotDefaults.Voice(0, "Wow"), MascotDefaults.Voice(1, "Wow"));
    }
}
