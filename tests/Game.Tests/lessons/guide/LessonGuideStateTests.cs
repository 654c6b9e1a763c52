/*
 * Checks the guide's rules without running the App: a value is put in Preferences, then
 * NewUserGuideManager is asked what it makes of it. The manager is a singleton, so each test
 * destroys it in a finally block and the next row starts with a new one, even after a failure.
 * ShellTestState sets up the language and region the rules depend on.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>The lesson guide's stored state as the guide reads it: how far the child came, and whether it still shows.</summary>
[Collection("Engine")]
public sealed class LessonGuideStateTests
{
    public static TheoryData<string, object?, int, bool> StoredStates => new()
    {
        // language, stored value (null: none), step read, guide shows
        { "ChineseSimplified", null, 0, true },
        { "ChineseSimplified", 0, 0, true },
        { "ChineseSimplified", 1, 1, true },
        { "ChineseSimplified", 2, 2, false },
        // A damaged value starts the guide again rather than never showing it.
        { "ChineseSimplified", 7, 0, true },
        { "ChineseSimplified", -3, 0, true },
        { "ChineseSimplified", "two", 0, true },
        { "ChineseSimplified", 1.5f, 0, true },
        // Where the lessons are not offered the guide never shows.
        { "English", null, 0, false },
    };

    [Theory]
    [MemberData(nameof(StoredStates))]
    public void The_stored_step_decides_where_the_guide_stands(string language, object? stored, int step, bool shows)
    {
        using var state = new ShellTestState(language, language == "English" ? "en_US" : "zh_CN");
        try
        {
            string key = NewUserGuideManager.LessonGuideKey;
            // A null stored value matches no case, so the key stays unset, as for a child who
            // never met the guide.
            switch (stored)
            {
                case int i: Preferences.SetInt(key, i); break;
                case float f: Preferences.SetFloat(key, f); break;
                case string s: Preferences.SetString(key, s); break;
            }
            // Fetched only after the value is stored, so the guide finds it whenever it reads the
            // key.
            var guide = NewUserGuideManager.Instance;

            // Done and shown are checked apart because they are not opposites: in the English row
            // the step is 0, so the guide is neither done nor shown.
            Assert.Equal((step, step == NewUserGuideManager.LessonGuideStepCount, shows),
                (guide.LessonGuideStep, guide.IsLessonGuideDone, guide.CanShowLessonGuide));
        }
        finally
        {
            NewUserGuideManager.DestroySingleton();
        }
    }

    /// <summary>
    /// Completing 1 from step 2 leaves 2, since progress only rises, and completing the unknown
    /// step 3 from 0 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1 }, 1)]
    [InlineData(0, new[] { 1, 2 }, 2)]
    [InlineData(1, new[] { 1 }, 1)]
    [InlineData(2, new[] { 1 }, 2)]
    [InlineData(0, new[] { 3 }, 0)]
    public void A_done_step_is_kept_and_the_guide_never_goes_back(int start, int[] completed, int expected)
    {
        using var state = new ShellTestState("ChineseSimplified", "zh_CN");
        try
        {
            if (start > 0) Preferences.SetInt(NewUserGuideManager.LessonGuideKey, start);
            foreach (int step in completed) NewUserGuideManager.Instance.CompleteLessonStep(step);

            Assert.Equal(expected, NewUserGuideManager.Instance.LessonGuideStep);
            // The stored value must agree with the one in memory, or a restart would lose the
            // step. The default of 0 lets an unwritten key count as no progress.
            Assert.Equal(expected, Preferences.GetInt(NewUserGuideManager.LessonGuideKey, 0));
        }
        finally
        {
            NewUserGuideManager.DestroySingleton();
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Outside_Chinese_the_adventure_is_offered_until_its_first_button_is_tapped(bool tapped, bool offered)
    {
        using var state = new ShellTestState();
        try
        {
            BravikWorld.Playables.AdventureDatabase.FirstClickButton = tapped;
            Assert.Equal(offered, NewUserGuideManager.Instance.CanShowAdventureMode);
            Assert.Equal(offered, NewUserGuideManager.Instance.IsNewUser);
            // The feature pop-up takes the opposite value, so it waits until the adventure's first
            // button has been tapped.
            Assert.Equal(tapped, NewUserGuideManager.Instance.CanShowFeaturePopUp);
        }
        finally
        {
            // The flag is static and would otherwise leak into later tests.
            BravikWorld.Playables.AdventureDatabase.FirstClickButton = false;
            NewUserGuideManager.DestroySingleton();
        }
    }
}
