/*
 * Runs its tests through PlayOneFlow, which sends touches and waits for conditions, because the
 * length of many steps is not fixed. A test first creates its own IceCreamMakingPlay in _play,
 * which PlayOneFlow works on; optional arguments add screenshots, a hook at the reward step, or
 * leave out the last look at the collection. The rewards store and the permission handler are
 * static, so Dispose clears them after a test. Most waits print the play's trace when they fail.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.IceCream;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.IceCream.Making;

namespace BravikWorld.Tests.IceCream;

/// <summary>
/// The ice-cream game opened from its own menu tile and played by touches through one whole work flow: cone, balls,
/// dress, garnish, add-on, particles, the photo, the customer eating ball by ball, the reward, and the earned item in
/// the collection of the next flow.
/// </summary>
[Collection("IceCream")]
public sealed class IceCreamWholeFlowPlayTests : IDisposable
{
    /// <summary>
    /// Null until the test body creates it. A skipped window test never gets that far, so Dispose
    /// has to allow for null.
    /// </summary>
    private IceCreamMakingPlay _play = null!;

    public IceCreamWholeFlowPlayTests()
    {
        // The rewards store outlives an engine; the flow starts with nothing earned.
        Wexa2RewardSaveData.DestroySingleton();
    }

    public void Dispose()
    {
        _play?.Dispose();
        Wexa2RewardSaveData.DestroySingleton();
        // The flow installs its own permission helper factory in a static property, so the handler
        // is reset to keep later tests from meeting it.
        KezPermissionHandler.ResetForTests();
    }

    [Fact]
    public void The_tile_opens_the_game_and_one_flow_runs_from_the_cone_to_the_earned_item_in_the_collection()
    {
        _play = new IceCreamMakingPlay();
        PlayOneFlow(null);
    }

    [Fact]
    public void After_its_reward_the_home_button_leads_to_the_menu_which_takes_taps_then_and_after_a_restart()
    {
        _play = new IceCreamMakingPlay();
        // Without the look at the collection the flow ends in a fresh make step, so no open page
        // lies over the home button.
        PlayOneFlow(null, lookAtCollection: false);
        Assert.True(_play.Scene.StepUntil(() => EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().Any(static b => b.GameObject.Name == "Exit Button" && b.GameObject.ActiveInHierarchy)), _play.Trace);
        _play.Scene.Step(65);
        // The game's own coins are its reward: nothing waits on the menu.
        Assert.Equal(0, _play.HomeToTheMenuAndAfterARestart());
    }

    [SkippableFact]
    public void In_the_window_the_customer_eats_the_ice_cream_and_the_earned_item_shows_in_the_collection()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        _play = new IceCreamMakingPlay(window: true);
        // The null-forgiving access holds because the play was created with window: true.
        PlayOneFlow(name => _play.Window!.Screenshot(name));
    }

    [Fact]
    public void The_reward_step_shows_the_served_ice_cream_in_one_colour_beside_the_coin_and_the_menu_takes_taps_after_it()
    {
        _play = new IceCreamMakingPlay();
        // The checks run inside the flow, after the coin has landed and before the reward button
        // is tapped. Once PlayOneFlow returns, the game has already moved on to the next make
        // step.
        PlayOneFlow(null, lookAtCollection: false, atReward: reward =>
        {
            var selector = Assert.Single(reward._resultBallColorSelector);
            Assert.NotNull(selector);
            // With a single colour, the check for one visible ball would pass without proving that
            // a choice was made.
            Assert.True(selector!.GetCount() > 1, "the result ice cream has no colours to choose from");
            // Active nodes are counted without asking Index and only then compared with it, so a
            // selector that names one colour but leaves another showing fails.
            var shown = Enumerable.Range(0, selector.GetCount()).Select(selector.GetItemByIndex).Where(static n => n!.ActiveInHierarchy).ToList();
            var ball = Assert.Single(shown);
            Assert.Same(selector.GetItemByIndex(selector.Index), ball);
            var renderer = ball!.GetComponent<SvgRenderer>()!;
            Assert.True(renderer.IsVisible, "the result ice cream is not drawn");
            var camera = Camera.Main!;
            // An orthographic camera shows OrthographicSize units above and below its centre, and
            // that size times Aspect to either side. With size 5 and aspect 1.5, half is 7.5, so
            // both side edges must lie within 7.5 units of the camera's X.
            float half = camera.OrthographicSize * camera.Aspect;
            Assert.InRange(renderer.Bounds.Min.X, camera.Transform.Position.X - half, camera.Transform.Position.X + half);
            Assert.InRange(renderer.Bounds.Max.X, camera.Transform.Position.X - half, camera.Transform.Position.X + half);
            Assert.InRange(renderer.Bounds.Max.Y, camera.Transform.Position.Y - camera.OrthographicSize, camera.Transform.Position.Y + camera.OrthographicSize);
            // Bounds are boxes, so an overlap of empty corners already counts as covering the
            // coin.
            Assert.False(renderer.Bounds.Intersects(reward.Coin!.GetComponentInChildren<SvgRenderer>()!.Bounds), "the result ice cream covers the coin");
        });
        Assert.True(_play.Scene.StepUntil(() => EngineObject.FindObjectsByType<BravikWorld.Menu.UiButton>().Any(static b => b.GameObject.Name == "Exit Button" && b.GameObject.ActiveInHierarchy)), _play.Trace);
        _play.Scene.Step(65);
        Assert.Equal(0, _play.HomeToTheMenuAndAfterARestart());
    }

    /// <summary>
    /// Plays one flow on _play, which must be set, and ends in the make step of the next flow. The
    /// screenshot callback gets a file name at chosen moments and may be null; atReward runs while
    /// the reward step is still open.
    /// </summary>
    private void PlayOneFlow(Action<string>? screenshot, bool lookAtCollection = true, Action<Wexa2RewardStep>? atReward = null)
    {
        // The device grants the camera, which the photo asks for.
        var permissions = new RecordingPermissionHelper();
        permissions.Granted.Add("CAMERA");
        KezPermissionHandler.HelperFactoryOverride = () => permissions;
        new KezPermissionHandler().Initialize();
        // The handler's language module loads while the engine steps, so the flow waits for it
        // before the game opens.
        Assert.True(_play.Scene.StepUntil(() => KezBaseLanguageManager.Instance.IsModuleLanguageLoaded(KezPermissionHandler.ModuleKey)));

        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        for (int i = 0; i < 3; i++) _play.DressBall(dress, i);
        // Kept so that the add-on and particle steps can be checked by reference: they must
        // receive this very cone, not a new one.
        var cone = dress.Cone!;
        var garnish = _play.FinishDressing(dress);
        _play.PourGarnishAndGoOn(garnish);

        var addon = _play.WaitForStep<Wexa2AddonStep>();
        Assert.Same(cone, addon.Cone);
        // The items appear over several steps. Once there are as many as parents, the first parent
        // has an item to drag.
        Assert.True(_play.Scene.StepUntil(() => addon.CreatedItems.Count == addon._itemParents.Length), _play.Trace);
        var top = cone.Balls.OrderByDescending(static b => b.Transform.Position.Y).First();
        var item = addon._itemParents[0]!.GetComponentInChildren<Wexa2AddonItem>()!;
        _play.Scene.Step(65);
        // The add-on is let go 2.5 units above the highest ball and has to land by itself;
        // item.Ball stays null until it does.
        _play.Drag(item.Transform.Position, top.Transform.Position + new Vector3(0f, 2.5f, 0f), 20);
        Assert.True(_play.Scene.StepUntil(() => item.Ball != null), "the add-on did not land\n" + _play.Trace);
        Assert.True(_play.Scene.StepUntil(() => addon._finishButton!.GameObject.ActiveInHierarchy), _play.Trace);
        _play.Scene.Step(65);
        _play.Tap(addon._finishButton!.Transform.Position);

        var particle = _play.WaitForStep<AddParticleStep>();
        Assert.Same(cone, particle.Cone);
        _play.Scene.Step(65);
        _play.Tap(particle._changeButton!.Transform.Position);
        // One tap fills the choice; empty places are null and do not count, so three places must
        // really be filled.
        Assert.Equal(3, particle.CurrentIngredients.Count(static i => i != null));
        // An empty WaitingParticle alone would also hold if nothing had been queued, so the cone
        // must carry a particle system as well.
        Assert.True(_play.Scene.StepUntil(() => particle.WaitingParticle == null && cone.GetComponentInChildren<ParticleSystem>() != null), "the cone got no sparkle\n" + _play.Trace);
        _play.Scene.Step(65);
        _play.Tap(particle._finishButton!.Transform.Position);

        var eating = _play.WaitForStep<EatingIceCreamStep>();
        var customer = eating.CustomRole!;
        Assert.True(customer != null, "the eating step got no customer\n" + _play.Trace);
        // All three conditions are needed at once: the photo button is tapped next, and the
        // feeding after it relies on three balls and a customer who is ready.
        Assert.True(_play.Scene.StepUntil(() => eating.Balls.Count == 3 && customer.IsCanFeed() && eating._screenShootButton!.GameObject.ActiveInHierarchy), _play.Trace);

        // The photo opens over the ice cream; its back button closes it again.
        _play.Tap(eating._screenShootButton!.Transform.Position);
        Assert.True(_play.Scene.StepUntil(() => eating.ScreenShot?.CurrentTexture != null), "no photo was taken\n" + _play.Trace);
        var photo = eating.ScreenShot!;
        Assert.True(_play.Scene.StepUntil(() => photo._backButton!.GameObject.ActiveInHierarchy), _play.Trace);
        _play.Tap(photo._backButton!.Transform.Position);
        // The eating step's reference goes back to null when the photo closes. Feeding waits for
        // that, so no drag begins under an open photo.
        Assert.True(_play.Scene.StepUntil(() => eating.ScreenShot == null), "the photo stayed open\n" + _play.Trace);

        screenshot?.Invoke("ice-cream-customer.png");
        // A list of its own, from the top ball down, keeps the loop independent of eating.Balls
        // while the balls are destroyed one after another.
        var balls = eating.Balls.OrderByDescending(static b => b.Transform.Position.Y).ToList();
        foreach (var ball in balls)
        {
            // Readiness is asked for again before each ball, since the customer may still be busy
            // with the last one.
            Assert.True(_play.Scene.StepUntil(() => customer.IsCanFeed()), _play.Trace);
            _play.Scene.Step(30);
            _play.FeedBall(ball, customer);
            // An eaten ball is destroyed in the engine while the C# reference stays, so IsAlive is
            // asked and not a null check.
            Assert.True(_play.Scene.StepUntil(() => !EngineObject.IsAlive(ball)), ball.Name + " was not eaten\n" + _play.Trace);
            // Only a run that takes pictures spends these 0.4 seconds, after the first ball, so
            // that the reaction can be seen in the shot.
            if (ReferenceEquals(ball, balls[0]) && screenshot != null)
            {
                _play.Scene.StepSeconds(0.4);
                screenshot("ice-cream-taste-reaction.png");
            }
        }

        var reward = _play.WaitForStep<Wexa2RewardStep>();
        // The store was emptied in the constructor, so a single entry proves that this flow earned
        // exactly one item, before its button is even tapped.
        var earned = Assert.Single(Wexa2RewardSaveData.Instance.Rewards);
        // The coin's parent marks the end of its flight, so a local position of zero means it has
        // arrived.
        Assert.True(_play.Scene.StepUntil(() => reward.Coin != null && reward.Coin.Transform.LocalPosition == Vector3.Zero), "the coin did not fly in\n" + _play.Trace);
        screenshot?.Invoke("ice-cream-reward.png");
        atReward?.Invoke(reward);
        _play.Scene.Step(65);
        _play.Tap(reward._getRewardButton!.Transform.Position);
        Assert.NotNull(reward.RewardShowItem);
        _play.Scene.Step(65);
        _play.Tap(reward._openRewardButton!.Transform.Position);

        // The next flow starts with a new make step; its collection shows the earned item as got.
        var next = _play.WaitForStep<MakeIceCreamStep>();
        Assert.NotSame(make, next);
        // Callers that go on to the home button stop here; the collection page and the check of
        // logged errors belong to the flows that continue.
        if (!lookAtCollection) return;
        Assert.True(_play.Scene.StepUntil(() => next._collectionButton!.GameObject.ActiveInHierarchy), _play.Trace);
        _play.Tap(next._collectionButton!.Transform.Position);
        Assert.True(_play.Scene.StepUntil(() => next.CollectionPage != null), "the collection did not open\n" + _play.Trace);
        var page = next.CollectionPage!.GetComponent<Wexa2_CollectionPage>()!;
        _play.Scene.Step(2);
        // Only the earned one of the entries that need an unlock shows as got.
        var catalogue = Catalogue(Wexa.Configuration!, earned.RewardType);
        var section = page._phases[SectionOf(earned.RewardType)]!;
        // Section and catalogue must have the same length and order, because index i stands for
        // the same item in both below.
        Assert.Equal(catalogue.Count, section.Items.Count);
        for (int i = 0; i < catalogue.Count; i++)
        {
            // Entries that need no unlock count as got from the start. With lock flags { false,
            // true, true } and ConfigIndex 2, only entry 1 shows its miss icon.
            bool missing = catalogue[i].IsNeedUnlock && i != earned.ConfigIndex;
            Assert.Same(missing ? catalogue[i].CollectionMissIcon : catalogue[i].CollectionGotIcon, section.Items[i].Icon);
        }
        screenshot?.Invoke("ice-cream-collection.png");

        // The drag toolkit notes each touched collider without a sorting proxy, and the step timer's stop at the end
        // of a work flow finds it already stopped; anything else is a fault.
        Assert.Empty(_play.Errors.Where(static e => !e.EndsWith("doesn't implement IKezRaycastReceiverSortingProxy.", StringComparison.Ordinal)
            && !e.Contains("GameSession_Job_Step with parameter JobTime was tried to be stopped", StringComparison.Ordinal)).Distinct());
    }

    /// <summary>
    /// The numbers index the page's _phases and must follow the order of its sections; patterns
    /// take the default arm, 4.
    /// </summary>
    private static int SectionOf(IceCreamRewardType type) => type switch
    {
        IceCreamRewardType.Cone => 0,
        IceCreamRewardType.Ingredient => 1,
        IceCreamRewardType.Addon => 2,
        IceCreamRewardType.Garnish => 3,
        _ => 4,
    };

    /// <summary>
    /// Must choose the same kind of item as SectionOf does, since the two results are compared
    /// entry by entry. IReadOnlyList is covariant, so lists of different config types can be
    /// returned as lists of their base type.
    /// </summary>
    private static IReadOnlyList<IceCreamIngredientConfig> Catalogue(IceCreamConfiguration configuration, IceCreamRewardType type) => type switch
    {
        IceCreamRewardType.Cone => configuration.ConeConfigs,
        IceCreamRewardType.Ingredient => configuration.BaseLayerConfigs,
        IceCreamRewardType.Addon => configuration.AddonConfigs,
        IceCreamRewardType.Garnish => configuration.GarnishConfigs,
        _ => configuration.PatternConfigs,
    };
}
