/*
 * Opens an animal's card from the menu by way of the map and checks what it shows and plays: the
 * facts, the photo switch, the spoken name, a saved painting, the decorations, and the sounds of
 * the animal menu. Stepping comes from the journey base class, and the card's parts are fetched by
 * name through Part. The card picks its picture from saved state and config, so tests that change
 * either do it before the card opens.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>The animal card reached by taps from the menu: its facts, photo switch, spoken name, free painting and move out.</summary>
[Collection("Engine")]
public sealed class AnimalCardTests : ColourWorldJourney
{
    /// <summary>
    /// Throws with the part's name when the card lacks it, so a renamed element fails here and not
    /// as a null reference further on.
    /// </summary>
    private static T Part<T>(ColorWorldAnimalCard card, string name) where T : class
        => card.GetElement<T>(name) ?? throw new InvalidOperationException("the card has no " + name);

    /// <summary>
    /// Returns with the card open for whichever animal the visit picks. The config handed out is
    /// that animal's, so expected values are read from its data and hold for any animal.
    /// </summary>
    private ColorWorldAnimalCard OpenCard(out ColorWorldModelConfig config)
    {
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();
        var model = visit.OpenCardOfAnAnimal();
        config = model.Config!;
        return ColourWorldVisit.MapUI!.AnimalCard!;
    }

    [Fact]
    public void The_card_moves_in_says_the_name_and_shows_every_fact_with_its_icon()
    {
        var card = OpenCard(out var config);
        var window = Part<RectTransform>(card, "Window");
        // Zero is the window's resting place, so the move in must be over by the time OpenCard
        // returns.
        Assert.Equal(Vector2.Zero, window.AnchoredPosition);

        // Arrived, the card pressed its voice button: the animal's own name plays.
        Assert.NotEqual(-1, card.SoundId);
        Assert.True(SoundManagerGame.IsPlaying(card.SoundId));
        // Ties the clip to the animal by name: ColorWorld_Animal_X must come with
        // ColorWorld_Name_X, so a neighbour's recording would fail.
        Assert.Equal("ColorWorld_Name_" + config.AnimalName.Replace("ColorWorld_Animal_", ""), config.AnimalNameSound!.Name);

        var weight = config.WeightData;
        Assert.Equal(weight.Unit, Part<UiText>(card, "WeightUnit").Text);
        Assert.Equal(weight.Weight + weight.Unit, Part<UiText>(card, "WeightNumber").Text);
        // The invariant culture keeps the decimal point, so 2.5 is expected as "x 2.5" even on a
        // machine that writes decimal commas.
        Assert.Equal("x " + weight.ItemWeightNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), Part<UiText>(card, "WeightItemCount").Text);
        Assert.Equal(config.Category!.LocalizeName, Part<UiText>(card, "CategoryName").Text);
        Assert.Equal(config.FavoriteFood!.LocalizeName, Part<UiText>(card, "FavoriteFoodName").Text);
        // The label was compared with LocalizeName itself, which would also hold if that were just
        // the raw key; this rules out an untranslated name.
        Assert.NotEqual(config.Category.NameKey, config.Category.LocalizeName);
        foreach (var (part, picture) in new[] { ("CategoryIcon", config.Category.Icon), ("FavoriteFoodIcon", config.FavoriteFood.Icon),
                     ("WeightItemIcon", weight.WeightItem!.Icon), ("RealAnimalIcon", config.RealAnimalIcon), ("AnimalIcon", config.FinalTexture) })
        {
            // Needed before Same, because two nulls count as the same object: an empty part would
            // match a config without a picture.
            Assert.NotNull(picture);
            Assert.Same(picture, Part<SvgImage>(card, part).Picture);
        }
        // Never painted free: the finished picture, not a painting.
        Assert.True(Part<SvgImage>(card, "AnimalIcon").GameObject.ActiveInHierarchy);
        Assert.False(Part<Image>(card, "PaintAnimalIcon").GameObject.ActiveInHierarchy);
        Assert.False(Part<SvgImage>(card, "RealAnimalIcon").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_switch_button_slides_the_photo_in_once_per_switch_and_back_again()
    {
        var card = OpenCard(out _);
        var photo = Part<SvgImage>(card, "RealAnimalIcon");
        var picture = Part<SvgImage>(card, "AnimalIcon");

        MenuSession.Tap(Step, card.SwitchAnimalIconButton!);
        // A second tap while the photo slides in is ignored.
        MenuSession.Tap(Step, card.SwitchAnimalIconButton!);
        // True after two taps means that one of them counted; had both, the switch would be back
        // at false.
        Assert.True(card.ShowsRealAnimalIcon);
        Step(20);
        Assert.True(photo.GameObject.ActiveInHierarchy);
        Assert.False(picture.GameObject.ActiveInHierarchy);
        // Being active is not enough: the slide must have come to rest at zero within the 20
        // frames.
        Assert.Equal(Vector2.Zero, ((RectTransform)photo.Transform).AnchoredPosition);

        MenuSession.Tap(Step, card.SwitchAnimalIconButton!);
        Step(20);
        Assert.False(card.ShowsRealAnimalIcon);
        Assert.True(picture.GameObject.ActiveInHierarchy);
        Assert.False(photo.GameObject.ActiveInHierarchy);
        // A picture left faded by the switch would still be active, so its alpha is checked as
        // well.
        Assert.Equal(1f, picture.Color.A);
    }

    [Fact]
    public void The_voice_button_says_the_name_again_and_the_close_button_moves_the_card_out()
    {
        var card = OpenCard(out _);
        var voice = Part<BravikWorld.Playables.SingleSequenceAnimator>(card, "VoicePlayingAnimation");
        // Waits out the name spoken on arrival. The animation must be still first, or finding it
        // playing later would not show that the tap started it.
        Step(120);
        Assert.False(voice.IsPlaying);
        // Kept to tell the next playback from the first one, as the button must start a new sound
        // with its own id.
        int first = card.SoundId;

        MenuSession.Tap(Step, card.VoiceButton!);
        Assert.NotEqual(first, card.SoundId);
        Assert.True(SoundManagerGame.IsPlaying(card.SoundId));
        Assert.True(voice.IsPlaying);

        MenuSession.Tap(Step, card.CloseButton!);
        // The tap only starts the move: the card counts as showing until it is out, and by then
        // its sound id must be back at -1.
        Assert.True(card.IsShowing, "the card should move out before it closes");
        Assert.True(MenuSession.StepUntil(Step, () => !card.IsShowing, 1), "the card never closed");
        Assert.Equal(-1, card.SoundId);
        Assert.False(ColorWorldSession.Instance.IsAnimalBookVisible);
    }

    [Fact]
    public void An_animal_last_painted_free_shows_the_childs_painting_on_its_card()
    {
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();
        // OpenCardOfAnAnimal takes no name, so the animal painted here has to be the one it opens
        // later. The comparison of the two configs below fails if the choices ever differ.
        var model = ColourWorldVisit.Gather!.CurrentMap!.Models.First(m => m.GameObject.ActiveInHierarchy && ColourWorldVisit.OnScreen(m));
        var painting = new Texture2D(8, 8);
        Assert.True(ColorWorldUtility.SaveModelTexture(model.ModelName, painting));
        ColorWorldSaveDataController.Instance.SetModelShownPaintType(model.ModelName, ColorWorldPaintType.Free);

        visit.OpenCardOfAnAnimal();
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        Assert.Same(model.Config, card.ModelConfig);
        Assert.NotNull(card.PaintingTexture);
        var shown = Part<Image>(card, "PaintAnimalIcon");
        Assert.True(shown.GameObject.ActiveInHierarchy);
        // Compared with the texture the card holds and not with the one saved above, so the test
        // doesn't depend on loading giving back the same object.
        Assert.Same(card.PaintingTexture, shown.Sprite!.Texture);
        Assert.False(Part<SvgImage>(card, "AnimalIcon").GameObject.ActiveInHierarchy);

        // The photo slides in over the painting.
        MenuSession.Tap(Step, card.SwitchAnimalIconButton!);
        Step(20);
        Assert.False(shown.GameObject.ActiveInHierarchy);
        Assert.True(Part<SvgImage>(card, "RealAnimalIcon").GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_outline_goes_with_the_finished_picture_and_the_extra_decoration_with_a_free_painting(bool paintedFree)
    {
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();
        var model = ColourWorldVisit.Gather!.CurrentMap!.Models.First(m => m.GameObject.ActiveInHierarchy && ColourWorldVisit.OnScreen(m));
        var config = model.Config!;
        var decoration = Resources.Load<SvgPicture>("ColorWorld/Pictures/Sparkle");
        // Both slots get the same picture and the outline is switched on, so the paint type alone
        // decides which of the two appears. This has to happen before the card opens and reads the
        // config.
        config._outlineAsset = config._extraTexture = decoration;
        config._showOutlineInCard = true;
        if (paintedFree)
        {
            Assert.True(ColorWorldUtility.SaveModelTexture(model.ModelName, new Texture2D(8, 8)));
            ColorWorldSaveDataController.Instance.SetModelShownPaintType(model.ModelName, ColorWorldPaintType.Free);
        }

        visit.OpenCardOfAnAnimal();
        var card = ColourWorldVisit.MapUI!.AnimalCard!;
        var outline = Part<SvgImage>(card, "AnimalIconOutline");
        var extra = Part<SvgImage>(card, "AnimalIconExtra");
        Assert.Equal(!paintedFree, outline.GameObject.ActiveInHierarchy);
        Assert.Equal(paintedFree, extra.GameObject.ActiveInHierarchy);
        // Picks the part that should be visible in this case: the extra for a free painting,
        // otherwise the outline.
        Assert.Same(decoration, (paintedFree ? extra : outline).Picture);
    }

    [Fact]
    public void The_animal_menu_pops_as_it_opens_and_closes()
    {
        var visit = new ColourWorldVisit(Step);
        visit.EnterFromMenu();
        var model = ColourWorldVisit.Gather!.CurrentMap!.Models.First(m => m.GameObject.ActiveInHierarchy && ColourWorldVisit.OnScreen(m));
        var menu = ColourWorldVisit.MapUI!.AnimalMenu!;
        var open = menu.GetElement<InvokeSound>("OpenMenuEvent")!;
        var close = menu.GetElement<InvokeSound>("CloseMenuEvent")!;

        MenuSession.Tap(Step, model);
        Assert.True(MenuSession.StepUntil(Step, () => menu.IsShowing, 3), "the animal menu did not open");
        Assert.True(open.IsPlaying());
        // The closing sound must still be silent here, or hearing it after the back key would
        // prove nothing.
        Assert.False(close.IsPlaying());

        visit.PressBack();
        // No further wait follows the back key, so the menu must count as closed once PressBack
        // returns. The opening sound is not checked again, since it may still be playing.
        Assert.False(menu.IsShowing);
        Assert.True(close.IsPlaying());
    }
}
