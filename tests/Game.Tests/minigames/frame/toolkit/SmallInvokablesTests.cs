/*
 * Checks three small components that act on other objects: one paints a picture from a colour
 * list, one shows the node of the current language, and one fires its targets periodically. The
 * tests open a ShellTestState first, build game objects under it, and fill the components'
 * serialized fields through the With helper. Control then goes through InvokeAction, or through
 * engine steps for the periodic one. Results are read from the picture's colour, from the nodes'
 * active flags, or from a log that the logging invokables write to.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class SmallInvokablesTests
{
    private static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1);

    /// <summary>
    /// The starting index wraps round the list. With three colours, 7 gives 7 % 3 = 1, so it paints
    /// 1, 2, 0 just as a start of 1 does, and the step after index 2 returns to 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 0, 1 })]
    [InlineData(7, new[] { 1, 2, 0 })]
    [InlineData(0, new[] { 0, 1, 2, 0 })]
    public void A_colour_cycle_paints_the_list_in_order_from_its_starting_index(int start, int[] expected)
    {
        using var state = new ShellTestState();
        var palette = new[] { Red, Green, Blue };
        var svg = new GameObject("picture").AddComponent<SvgRenderer>();
        var painter = new GameObject("painter").AddComponent<InvokableRandomColor>()
            .With("_targetSVGRenderer", svg).With("_colors", palette).With("_isSequence", true).With("_sequenceIndex", start);

        foreach (int index in expected)
        {
            painter.InvokeAction();
            Assert.Equal(palette[index], svg.Color);
        }
    }

    [Fact]
    public void A_random_colour_comes_from_the_list_and_an_empty_list_paints_nothing()
    {
        using var state = new ShellTestState();
        var svg = new GameObject("picture").AddComponent<SvgRenderer>();
        var before = svg.Color;
        // The colour list is left unset here, so the first invocation runs on the field's initial
        // value and must leave the picture's colour as it was.
        var painter = new GameObject("painter").AddComponent<InvokableRandomColor>().With("_targetSVGRenderer", svg);
        painter.InvokeAction();
        Assert.Equal(before, svg.Color);

        painter.With("_colors", new[] { Red, Blue });
        // The choice is random, so the check is membership in the list, repeated ten times, and
        // not a fixed sequence.
        for (int i = 0; i < 10; i++)
        {
            painter.InvokeAction();
            Assert.Contains(svg.Color, new[] { Red, Blue });
        }
    }

    private static LocalizeSelector.LocalizeNodeConfig Config(KezBaseLanguage language, string name, List<string> log)
    {
        var node = new GameObject(name);
        return new LocalizeSelector.LocalizeNodeConfig { Language = language, Node = node, Invokable = ToolkitFixture.Logger(name + " action", log) };
    }

    /// <summary>
    /// No config exists for French, so the first entry, English, is shown and run. German matches
    /// the second entry, and the English node is then hidden.
    /// </summary>
    [Theory]
    [InlineData(KezBaseLanguage.French, new[] { true, false }, new[] { "English action" })]
    [InlineData(KezBaseLanguage.German, new[] { false, true }, new[] { "German action" })]
    public void The_node_of_the_current_language_shows_and_the_first_is_the_fallback(KezBaseLanguage current, bool[] shown, string[] ran)
    {
        using var state = new ShellTestState();
        LanguageUtility.SetLanguage(current);
        var log = new List<string>();
        var configs = new[] { Config(KezBaseLanguage.English, "English", log), Config(KezBaseLanguage.German, "German", log) };
        var selector = new GameObject("selector").AddComponent<LocalizeSelector>().With("_configs", configs);

        selector.InvokeAction();

        Assert.Equal(shown, configs.Select(c => c.Node!.ActiveSelf));
        Assert.Equal(ran, log);
    }

    [Fact]
    public void Two_nodes_of_the_current_language_both_show_and_run_in_order_and_creation_hides_every_node()
    {
        using var state = new ShellTestState();
        LanguageUtility.SetLanguage(KezBaseLanguage.English);
        var log = new List<string>();
        var configs = new[] { Config(KezBaseLanguage.English, "One", log), Config(KezBaseLanguage.German, "Other", log), Config(KezBaseLanguage.English, "Two", log) };
        var holder = new GameObject("selector");
        // The holder stays inactive until the configs are in place, because the hiding happens on
        // activation and needs the list by then.
        holder.SetActive(false);
        holder.AddComponent<LocalizeSelector>().With("_configs", configs);
        holder.SetActive(true);
        Assert.All(configs, c => Assert.False(c.Node!.ActiveSelf));

        holder.GetComponent<LocalizeSelector>()!.InvokeAction();

        Assert.Equal(new[] { true, false, true }, configs.Select(c => c.Node!.ActiveSelf));
        Assert.Equal(new[] { "One action", "Two action" }, log);
    }

    /// <summary>
    /// The expected count is seconds divided by period: 10 / 2 = 5, 3 / 0.5 = 6 and 6 / 1.5 = 4.
    /// The last case shows that a correction of 1 leaves the count at 5.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 0f, 10.0f, 5)]
    [InlineData(0.5f, 0f, 3.0f, 6)]
    [InlineData(1.5f, 0f, 6.0f, 4)]
    [InlineData(2.0f, 1f, 10.0f, 5)]
    public void A_periodic_action_fires_once_per_period_of_game_time(float period, float correction, float seconds, int expected)
    {
        using var state = new ShellTestState();
        state.Engine.Step(1);
        var log = new List<string>();
        var target = ToolkitFixture.Logger("tick", log);
        var holder = new GameObject("clock");
        holder.SetActive(false);
        // The null entry among the targets must not stop the other target from running.
        holder.AddComponent<PeriodicInvokeAction>().With("_periodicInSecond", period).With("_periodicCorrection", correction)
            .With("_targets", new Invokable?[] { target, null });
        holder.SetActive(true);
        // A short step lets anything fired at the start happen first, and the count taken after it
        // is subtracted below.
        state.Engine.Step(1, 0.01);
        int atStart = log.Count;

        // Rounding comes before the cast, since a quotient a hair under a whole number would
        // otherwise be truncated and lose a step.
        state.Engine.Step((int)Math.Round(seconds / 0.05), 0.05);

        Assert.Equal(expected, log.Count - atStart);
    }

    [Fact]
    public void A_stopped_periodic_action_stays_quiet()
    {
        using var state = new ShellTestState();
        var log = new List<string>();
        var clock = new GameObject("clock").AddComponent<PeriodicInvokeAction>().With("_periodicInSecond", 1f)
            .With("_targets", new Invokable?[] { ToolkitFixture.Logger("tick", log) });
        // 30 steps of 0.05 s make 1.5 s, longer than the 1 s period, so the action has proved it
        // runs before it is stopped. The 100 steps after Stop span five periods.
        state.Engine.Step(30, 0.05);
        Assert.NotEmpty(log);
        log.Clear();

        clock.Stop();
        state.Engine.Step(100, 0.05);

        Assert.Empty(log);
    }
}
