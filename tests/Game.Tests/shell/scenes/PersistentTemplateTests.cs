/*
 * Exercises DonotDestroyOnLoadTemplate, a holder that makes and keeps one instance per component
 * type from templates registered with it. Each test opens a ShellTestState first, whose engine it
 * can step and whose log lines it can search, then builds templates and a holder with the two
 * helpers at the end. Tests that destroy something step the engine once before checking what is
 * gone.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Tests.ShellData;

public sealed class PersistentTemplateTests
{
    [Fact]
    public void Instances_are_made_once_per_type_and_again_after_being_destroyed()
    {
        using var state = new ShellTestState();
        var holder = MakeHolder(Template<Marker>("Marker"));

        var first = holder.GetInstanceByType<Marker>();
        Assert.NotNull(first);
        Assert.Same(first, holder.GetInstanceByType<Marker>());
        Assert.Same(first, holder.GetExistInstanceByType<Marker>());
        Assert.Same(holder.Transform, first!.Transform.Parent);

        // The lookup for an existing instance makes nothing, so its null shows that the kept one
        // is gone while the template stays registered; the plain lookup then makes a new instance.
        holder.DestroyInstanceByType<Marker>();
        state.Engine.Step();
        Assert.Null(holder.GetExistInstanceByType<Marker>());
        var second = holder.GetInstanceByType<Marker>();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // No template of this type was registered, so the holder answers null instead of throwing.
        Assert.Null(holder.GetInstanceByType<Other>());
    }

    [Fact]
    public void A_second_holder_adds_only_new_templates_and_goes_away()
    {
        using var state = new ShellTestState();
        var holder = MakeHolder(Template<Marker>("Marker"));
        var kept = holder.GetInstanceByType<Marker>();

        // Marker repeats a name the first holder knows and Other is new: the first holder stays
        // Instance and takes over Other, and the late one is gone after the step.
        var late = MakeHolder(Template<Marker>("Marker"), Template<Other>("Other"));
        state.Engine.Step();

        Assert.Same(holder, DonotDestroyOnLoadTemplate.Instance);
        Assert.False(EngineObject.IsAlive(late));
        Assert.Same(kept, holder.GetInstanceByType<Marker>());
        Assert.NotNull(holder.GetInstanceByType<Other>());
        // Every later scene brings its own copies of the templates: no fault, no error line.
        Assert.DoesNotContain(state.Lines, l => l.Contains("is registered already"));
    }

    [Fact]
    public void Two_templates_of_one_name_in_one_holder_keep_the_first_with_an_error()
    {
        using var state = new ShellTestState();
        var first = Template<Marker>("Marker");
        var holder = MakeHolder(first, Template<Marker>("Marker"));

        var made = holder.GetInstanceByType<Marker>()!;

        Assert.Contains(state.Lines, l => l.Contains("A template named Marker is registered already"));
        Assert.Single(state.Lines, l => l.Contains("is registered already"));
        Assert.NotSame(first, made.GameObject);
    }

    [Fact]
    public void A_template_gone_with_its_scene_gives_way_to_the_next_scenes_copy()
    {
        using var state = new ShellTestState();
        var holder = MakeHolder();
        var fromFirstScene = Template<Marker>("Marker");
        // The first registration's object is dead by the second call, so the same name is accepted
        // without the error that two living templates give.
        holder.CombineOriginTemplates([fromFirstScene]);
        EngineObject.Destroy(fromFirstScene);
        state.Engine.Step();

        holder.CombineOriginTemplates([Template<Marker>("Marker")]);

        Assert.NotNull(holder.GetInstanceByType<Marker>());
        Assert.DoesNotContain(state.Lines, l => l.Contains("is registered already"));
    }

    [Fact]
    public void Only_a_kept_instance_is_destroyed_by_object()
    {
        using var state = new ShellTestState();
        var holder = MakeHolder(Template<Marker>("Marker"));
        var stranger = new GameObject("Stranger");
        var kept = holder.GetInstanceByType<Marker>()!;

        // The holder did not make this object, so the call must leave it alive; only the kept
        // instance goes in the step.
        holder.DestroyInstance(stranger);
        holder.DestroyInstance(kept.GameObject);
        state.Engine.Step();

        Assert.True(EngineObject.IsAlive(stranger));
        Assert.False(EngineObject.IsAlive(kept));
        Assert.Equal("Marker", DonotDestroyOnLoadTemplate.GetLiteClassName<Marker>());
    }

    private static DonotDestroyOnLoadTemplate MakeHolder(params GameObject[] templates)
    {
        var holderObject = new GameObject("Holder");
        // Kept inactive until OriginTemplates is set, so that the component does not wake before
        // it has its templates.
        holderObject.SetActive(false);
        var holder = holderObject.AddComponent<DonotDestroyOnLoadTemplate>();
        holder.OriginTemplates = templates;
        holderObject.SetActive(true);
        return holder;
    }

    /// <summary>
    /// Callers name the object after the component's short class name, the text GetLiteClassName
    /// gives for Marker. The template is left inactive.
    /// </summary>
    private static GameObject Template<T>(string name) where T : Component, new()
    {
        var template = new GameObject(name);
        template.AddComponent<T>();
        template.SetActive(false);
        return template;
    }
}

// Top-level, so the short class name is the plain name.
public sealed class Marker : Behaviour
{
}

public sealed class Other : Behaviour
{
}
