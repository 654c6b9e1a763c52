/*
 * Exercises how lamp changes on one house floor become a dark overlay, a stored light level and a
 * dialogue request. The nested fixture builds two floors, hangs two lamps of strength 0.4 under
 * the first, and counts the dialogues asked for. The tests switch lamps, step the engine so the
 * fade can finish, then compare the running sum, the drawn alpha and the global variables. The sum
 * may pass the 0.6 maximum while the drawn alpha stops there, and the expected numbers rest on
 * that difference.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The floors' dark overlays: the unclamped sum of the lamps, the light level and the dialogue after each change.</summary>
[Collection("Engine")]
public class AmbientLightTests
{
    private sealed class Floors : IDisposable
    {
        public readonly TestEngine Engine = new();
        public readonly AmbientLightController First;
        public readonly AmbientLightController Second;
        public readonly AmbientLightBroadcaster LampA;
        public readonly AmbientLightBroadcaster LampB;
        public int Dialogues;

        /// <summary>
        /// Order matters here: the lamps must hang under the first floor before it is initialized,
        /// because the first test expects it to know two triggers by then. The dialogue listener is
        /// added last and counts requests sent to receiver 0.
        /// </summary>
        public Floors()
        {
            MessageCenter.Instance.ResetForTests();
            First = Controller("First", AmbientLightID.FirstLevel);
            Second = Controller("Second", AmbientLightID.SecondLevel);
            LampA = Lamp(First, "Lamp A");
            LampB = Lamp(First, "Lamp B");
            First.Initialize();
            Second.Initialize();
            MascotContent.AddDialogue(7, new DialogueGraph(), 0);
            MessageCenter.Instance.AddEventListener<DialogueGraph>(MessageID.Gameplay_DialogueRequired, _ => Dialogues++, 0);
        }

        /// <summary>
        /// The object is kept inactive while its private fields are filled in, so the controller
        /// becomes active with its dialogue, overlay and 0.6 maximum already in place.
        /// </summary>
        private static AmbientLightController Controller(string name, AmbientLightID id)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            var dialogue = go.AddComponent<DialogueBroadcaster>();
            dialogue._dialogueId = 7;
            var overlay = new GameObject("Overlay").AddComponent<SvgRenderer>();
            overlay.Transform.SetParent(go.Transform, false);
            var controller = go.AddComponent<AmbientLightController>();
            Set(controller, "_darkDialogue", dialogue);
            Set(controller, "_svgRenderer", overlay);
            Set(controller, "_maxAlpha", 0.6f);
            controller.AmbientLightID = id;
            go.SetActive(true);
            return controller;
        }

        /// <summary>
        /// The lamp takes its target from the floor it is parented to, so the entry's ID and the
        /// hierarchy agree. Its 0.4 is the darkness it adds when off.
        /// </summary>
        private static AmbientLightBroadcaster Lamp(AmbientLightController floor, string name)
        {
            var lamp = new GameObject(name).AddComponent<AmbientLightBroadcaster>();
            lamp.Transform.SetParent(floor.Transform, false);
            lamp.Entry = new AffectAmbientEntry(AffectAmbientType.Lights, floor.AmbientLightID, 0.4f);
            return lamp;
        }

        /// <summary>
        /// Reads the alpha actually drawn, which stops at 0.6, unlike CurrentAlpha, which holds the
        /// plain sum.
        /// </summary>
        public static float Alpha(AmbientLightController c) => c.GetComponentInChildren<SvgRenderer>()!.Color.A;

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Reflection finds only a non-public instance field declared on the target's own type. A
    /// renamed field, or a private one moved to a base class, makes GetField return null and the
    /// test throws.
    /// </summary>
    private static void Set(object target, string field, object value)
        => target.GetType().GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(target, value);

    [Fact]
    public void Two_lamps_off_darken_to_the_range_end_and_one_back_on_gives_a_third_of_the_light()
    {
        using var floors = new Floors();
        Assert.Equal(2, floors.First.Triggers.Count);
        floors.LampA.Darken();
        floors.LampB.Darken();
        floors.Engine.Step(60);
        Assert.Equal(2, floors.Dialogues);
        // 0.4 + 0.4 = 0.8 is kept as the sum while the overlay stops at 0.6, and the light level,
        // 1 - 0.6 / 0.6, is 0.
        Assert.Equal(0.8f, floors.First.CurrentAlpha, 4);
        Assert.Equal(0.6f, Floors.Alpha(floors.First), 3);
        Assert.Equal(0f, GlobalVariables.Get<float>("lightLevel0"), 4);
        Assert.False(GlobalVariables.Get<bool>(AmbientLightController.LastChangedLightSourceStateKey));

        // Taking 0.4 from the stored 0.8 leaves 0.4, hence a light level of 1 - 0.4 / 0.6 = 1/3.
        // Had the sum been cut to 0.6, this would leave 0.2 and a level of 2/3.
        floors.LampA.Brighten();
        floors.Engine.Step(60);
        Assert.Equal(0.4f, Floors.Alpha(floors.First), 3);
        Assert.Equal(1f / 3f, GlobalVariables.Get<float>("lightLevel0"), 4);
        Assert.True(GlobalVariables.Get<bool>(AmbientLightController.LastChangedLightSourceStateKey));
        Assert.Equal((int)AffectAmbientType.Lights, GlobalVariables.Get<int>(AmbientLightController.LastChangedLightSourceTypeKey));
        // The second floor never changed.
        Assert.Equal(0f, Floors.Alpha(floors.Second));
        Assert.Equal(0f, floors.Second.CurrentAlpha);

        floors.LampB.Brighten();
        floors.Engine.Step(60);
        Assert.Equal(0f, Floors.Alpha(floors.First), 3);
        Assert.Equal(1f, GlobalVariables.Get<float>("lightLevel0"), 4);
    }

    [Fact]
    public void The_starting_state_is_set_at_once_and_still_writes_the_level_and_asks_for_the_dialogue()
    {
        using var floors = new Floors();
        // No frame is stepped before the checks below, so they hold only if the starting state
        // skips the fade.
        floors.LampA.InitializeLight(false);
        Assert.Equal(1, floors.Dialogues);
        Assert.Equal(0.4f, Floors.Alpha(floors.First), 4);
        Assert.Equal(1f / 3f, GlobalVariables.Get<float>("lightLevel0"), 4);
        floors.LampB.Darken();
        floors.Engine.Step(10);
        // After ten frames the fade from 0.4 to 0.6 must still be under way; the 0.01 margin rules
        // out an overlay that jumped to its end.
        Assert.InRange(Floors.Alpha(floors.First), 0.4f, 0.6f - 0.01f);
        floors.Engine.Step(60);
        Assert.Equal(0.6f, Floors.Alpha(floors.First), 3);
        Assert.Equal("lightLevel1", AmbientLightController.LightLevelKey(AmbientLightID.SecondLevel));
        Assert.Empty(floors.Engine.Log.Errors);
    }
}
