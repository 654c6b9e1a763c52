using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring;

/// <summary>A map strip mostly transparent keeps in its texture only the rows and columns it covers.</summary>
public sealed class ColourWorldStripTrimTests : ColourWorldJourney
{
    private const string NearStrip = "ColorWorld/Pictures/Maps/RainforestNear";

    [Fact]
    public void The_rainforest_near_strip_holds_only_its_covered_rows_on_every_visit()
    {
        var visit = new ColourWorldVisit(Step);
        for (int entry = 0; entry < 2; entry++)
        {
            visit.EnterFromMenu();
            var strip = ShownStrip(visit);
            Step(30);
            var texture = strip.MainTexture;
            Assert.NotNull(texture);
            // The whole strip is 4820 x 1080; its cover spans it across but only its lower third in height.
            float wholeHeight = texture!.Width * 1080f / 4820f;
            Assert.True(texture.Width >= 1000, $"entry {entry + 1}: the strip's texture is only {texture.Width} across");
            Assert.True(texture.Height <= wholeHeight * 0.45f,
                $"entry {entry + 1}: the strip's texture keeps {texture.Height} rows of {wholeHeight:0}, its transparent top with them");

            MenuSession.Tap(Step, ColourWorldVisit.MapUI!.BackButton!);
            Assert.True(MenuSession.StepUntil(Step, static () => SceneManager.GetActiveScene().Name == MenuSceneBuilder.SceneName
                && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 10),
                "the back button did not bring the child back to the menu");
            Step(30);
        }
    }

    // The strip's image on the island shown, swiping on to the rainforest when another island comes first.
    private SvgImage ShownStrip(ColourWorldVisit visit)
    {
        for (int swipe = 0; swipe < 8; swipe++)
        {
            var strip = EngineObject.FindObjectsByType<SvgImage>().FirstOrDefault(static i => i.Picture?.Name == NearStrip && i.IsActiveAndEnabled);
            if (strip != null) return strip;
            visit.SwipeToNextIsland();
        }
        throw new InvalidOperationException("no island showed the rainforest's near strip");
    }
}
