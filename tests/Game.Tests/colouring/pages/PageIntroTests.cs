/*
 * Covers the time between the tap on free painting and a page that takes taps: the iris covers the
 * screen, the page is made and becomes ready, then the intro holds the input gate until it ends
 * and the default pen is taken. TapFreePainting stops as soon as the page exists, so each test
 * steps through the rest itself. The constructor adds the input manager and the iris holder, which
 * the tests read through their static instances.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>A colouring page's start: the white iris while it is built, then the intro, during which taps do nothing.</summary>
[Collection("Engine")]
public sealed class PageIntroTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public PageIntroTests()
    {
        ColourWorldState.Reset();
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        // What the start of a run leaves behind: the input gate and the persistent iris.
        new GameObject(nameof(ZunInputManager)).AddComponent<ZunInputManager>();
        var holderObject = new GameObject(nameof(DonotDestroyOnLoadTemplate));
        // The object stays inactive while the component is added and given its templates, so that
        // code run on activation finds them in place.
        holderObject.SetActive(false);
        holderObject.AddComponent<DonotDestroyOnLoadTemplate>().OriginTemplates = [Resources.Load<Template>("Templates/" + nameof(FullScreenFadeAnimation))!.Root];
        holderObject.SetActive(true);
    }

    public void Dispose()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        _engine.Dispose();
    }

    private void Step(int frames) => _engine.StepSettled(frames);

    /// <summary>
    /// Looked up anew on each read, so it follows the iris as it comes and goes; null means that
    /// there is no iris, or no holder for one.
    /// </summary>
    private static FullScreenFadeAnimation? Iris => DonotDestroyOnLoadTemplate.Instance?.GetExistInstanceByType<FullScreenFadeAnimation>();

    // Taps the card's free-painting button and waits only until the page exists.
    private ColorWorldPainting_Free TapFreePainting()
    {
        var world = new ColourWorldVisit(Step);
        world.EnterFromMenu();
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        // The result is not asserted, since the card may or may not come up by itself; if it stays
        // closed, an animal's card is opened instead.
        MenuSession.StepUntil(Step, () => card.IsShowing, 1);
        if (!card.IsShowing) world.OpenCardOfAnAnimal();
        // The iris from the way into the map must be gone first, or a test could take it for the
        // page's own.
        Assert.True(MenuSession.StepUntil(Step, static () => Iris == null, 5), "the map kept the iris");
        MenuSession.Tap(Step, ColouringPageVisit.GetFreeButton(card));
        Assert.True(MenuSession.StepUntil(Step, static () => ColouringPageVisit.Page != null, 5), "no page was made");
        return Assert.IsType<ColorWorldPainting_Free>(ColouringPageVisit.Page);
    }

    [Fact]
    public void The_page_is_built_behind_a_closed_white_iris_that_goes_once_the_page_is_ready()
    {
        var page = TapFreePainting();
        Assert.False(page.IsReady);
        Assert.NotNull(Iris);
        Assert.True(Iris!.IsZoomIn);
        Assert.True(MenuSession.StepUntil(Step, () => page.IsReady, 10));
        // The iris may outlast the moment the page reports ready, so two more frames pass before
        // it has to be gone.
        Step(2);
        Assert.Null(Iris);
    }

    [Fact]
    public void Taps_during_the_intro_do_nothing_and_the_default_pen_comes_after_it()
    {
        var page = TapFreePainting();
        Assert.True(MenuSession.StepUntil(Step, () => page.InIntro, 10), "the intro never played");
        Assert.Contains(ColorWorldPainting.ColorWorldInputKey, ZunInputManager.Instance!.HeldKeys);
        var crayon = page.PenHolder!.Pens[1];
        // The pen must stay null, which shows both that this tap was ignored and that the default
        // pen is not handed out early.
        MenuSession.Tap(Step, crayon);
        Assert.Null(page.CurrentPen);

        Assert.True(MenuSession.StepUntil(Step, () => !page.InIntro, ColorWorldPainting.IntroInputSeconds), "the intro never ended");
        Assert.DoesNotContain(ColorWorldPainting.ColorWorldInputKey, ZunInputManager.Instance.HeldKeys);
        Assert.Same(page.PenHolder.DefaultPen, page.CurrentPen);
        // Input is back, but the white transition must also be gone before the same tap can be
        // expected to work.
        Assert.True(MenuSession.StepUntil(Step, static () => ColouringPageVisit.Mediator?.TransitionUI is { IsShowing: false }, 5));
        MenuSession.Tap(Step, crayon);
        Assert.Same(crayon, page.CurrentPen);
    }

    [Fact]
    public void Leaving_the_page_during_its_intro_gives_input_back()
    {
        var page = TapFreePainting();
        Assert.True(MenuSession.StepUntil(Step, () => page.InIntro, 10), "the intro never played");
        // The page is hidden before its intro has run out, so leaving must release the input key
        // too; a key left behind would stay in the gate after its page is gone.
        page.HidePage();
        Assert.True(MenuSession.StepUntil(Step, static () => ColouringPageVisit.Page == null, 5));
        Assert.DoesNotContain(ColorWorldPainting.ColorWorldInputKey, ZunInputManager.Instance!.HeldKeys);
    }
}
