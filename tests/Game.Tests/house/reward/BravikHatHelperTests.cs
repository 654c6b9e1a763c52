/*
 * Drives BravikHatHelper only through MessageCenter, the way the house would. A case is a string
 * of step words; Send turns a word into an outfit or direction message, and the test then compares
 * which of the two stripe objects is active. The "Engine" collection keeps these tests from
 * running in parallel with others in that collection, which matters because the message center is
 * a shared singleton.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.House;

/// <summary>Bravik's head stripes follow the hat he wears and the side he faces, as the house's messages tell them.</summary>
[Collection("Engine")]
public sealed class BravikHatHelperTests : IDisposable
{
    private const int Bravik = 0;
    private const int PartyHat = 10001;
    private readonly TestEngine _engine = new();

    /// <summary>
    /// The field initialiser has already started the engine when this body runs. The reset clears
    /// the shared message center, so that listeners from an earlier test cannot answer the messages
    /// sent here.
    /// </summary>
    public BravikHatHelperTests() => MessageCenter.Instance.ResetForTests();

    public void Dispose() => _engine.Dispose();

    // Each step: "hat" puts on the party hat, "bare" takes it off, "clothes" changes the clothes, "left"/"right" turns
    // him, "mobo-left" turns the other mascot; then which stripes show (left, right).
    [Theory]
    [InlineData("", false, true)]
    [InlineData("left", true, false)]
    [InlineData("left hat", false, false)]
    [InlineData("hat left bare", true, false)]
    [InlineData("hat clothes", false, false)]
    [InlineData("bare clothes right", false, true)]
    [InlineData("mobo-left", false, true)]
    public void The_stripes_show_only_for_the_default_hat_and_on_the_side_he_faces(string steps, bool leftShown, bool rightShown)
    {
        var bravik = new GameObject("Bravik");
        bravik.SetActive(false);
        var left = new GameObject("HatStripesLeft");
        var right = new GameObject("HatStripesRight");
        var helper = bravik.AddComponent<BravikHatHelper>();
        helper.BravikActorId = Bravik;
        helper.LeftSideStripes = left;
        helper.RightSideStripes = right;
        // Starts with only the right stripes visible, which is what the case without steps expects
        // to find unchanged. The mascot is activated after this, once the helper has its id and
        // both stripe objects.
        left.SetActive(false);
        bravik.SetActive(true);
        _engine.Step();

        // In "hat left bare" the hat hides both sides, the turn happens while they are hidden, and
        // taking the hat off shows the left side. The helper must therefore remember the direction
        // even when no stripes are visible.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Send(step);

        Assert.Equal((leftShown, rightShown), (left.ActiveSelf, right.ActiveSelf));
        // After the destroy and one frame, a further "left" must change nothing. In the case
        // without steps a helper still listening would swap the right stripes for the left ones.
        EngineObject.Destroy(bravik);
        _engine.Step();
        Send("left");
        Assert.Equal((leftShown, rightShown), (left.ActiveSelf, right.ActiveSelf));
    }

    private static void Send(string step)
    {
        var messages = MessageCenter.Instance;
        switch (step)
        {
            case "hat": messages.TriggerEvent(MessageID.Gameplay_ChangeOutfit, Outfit(RewardType.Hat, PartyHat), Bravik); break;
            case "bare": messages.TriggerEvent(MessageID.Gameplay_ChangeOutfit, Outfit(RewardType.Hat, RewardDatas.NULL_REWARD_ID), Bravik); break;
            case "clothes": messages.TriggerEvent(MessageID.Gameplay_ChangeOutfit, Outfit(RewardType.Clothes, 10004), Bravik); break;
            case "left": messages.TriggerEvent(MessageID.Gameplay_ActorDirectionChangedToRightSide, false, Bravik); break;
            case "right": messages.TriggerEvent(MessageID.Gameplay_ActorDirectionChangedToRightSide, true, Bravik); break;
            // Same message as "left" but for actor 1, so only the actor id tells the helper to
            // ignore it.
            case "mobo-left": messages.TriggerEvent(MessageID.Gameplay_ActorDirectionChangedToRightSide, false, 1); break;
            // A mistyped step word fails the test instead of being skipped unnoticed.
            default: throw new ArgumentException(step);
        }
    }

    private static OutfitEntry Outfit(RewardType type, int id) => new() { ActorID = Bravik, OutfitType = type, OutfitID = id };
}
