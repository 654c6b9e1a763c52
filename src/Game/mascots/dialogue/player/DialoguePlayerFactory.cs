/*
 * Assembles the dialogue player's object tree in code: a root with the player, a child with the
 * bubbles handler, and under that child two bubbles and the text line. Create works from the top
 * down, calls CreateBubble for each side, then hands the finished parts to the handler and the
 * player. The player, handler and bubble objects stay inactive while their fields are assigned and
 * are switched on once wired.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Mascots.RuntimeSystem;

namespace BravikWorld.Mascots;

/// <summary>Builds the house's dialogue player with its line label and two answer bubbles above the talking mascot.</summary>
public static class DialoguePlayerFactory
{
    /// <summary>Where the bubbles and the line float, from the talking mascot's feet.</summary>
    public static readonly Vector3 LeftBubbleOffset = new(-1.35f, 4.8f, 0);
    public static readonly Vector3 RightBubbleOffset = new(1.35f, 4.8f, 0);
    /// <summary>
    /// Puts the line's centre 1.6 units above the bubbles' centres (6.4 less 4.8).
    /// </summary>
    public static readonly Vector3 TextOffset = new(0, 6.4f, 0);

    public static RuntimeDialoguePlayer Create()
    {
        var playerObject = new GameObject("Dialogue Player");
        playerObject.SetActive(false);
        var player = playerObject.AddComponent<RuntimeDialoguePlayer>();
        var handlerObject = new GameObject("Bubbles");
        handlerObject.Transform.SetParent(playerObject.Transform, false);
        handlerObject.SetActive(false);
        var handler = handlerObject.AddComponent<BubblesHandler>();
        handler._dialoguePlayer = player;
        handler._leftBubble = CreateBubble(handlerObject.Transform, "Left Bubble", LeftBubbleOffset);
        handler._rightBubble = CreateBubble(handlerObject.Transform, "Right Bubble", RightBubbleOffset);
        var text = new GameObject("Line");
        text.Transform.SetParent(handlerObject.Transform, false);
        text.Transform.LocalPosition = TextOffset;
        var label = text.AddComponent<TextMesh>();
        label.FontSize = 56;
        label.CharacterSize = 0.1f;
        label.Anchor = TextAnchor.MiddleCenter;
        label.Alignment = TextAlignment.Center;
        label.Color = new Color(0.176f, 0.165f, 0.196f, 1f);
        label.SortingOrder = 20;
        player._bubblesHandler = handler;
        player._questionText = label;
        // The root is still inactive here, so the handler only comes alive with it on the next
        // line, when both hold their references.
        handlerObject.SetActive(true);
        playerObject.SetActive(true);
        return player;
    }

    private static Bubble CreateBubble(Transform parent, string name, Vector3 offset)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = offset;
        // Picture and icon hang below this extra object while the tap circle sits on the bubble
        // itself, so scaling it leaves the touch area unchanged.
        var scale = new GameObject("Scale");
        scale.Transform.SetParent(go.Transform, false);
        var back = new GameObject("Bubble");
        back.Transform.SetParent(scale.Transform, false);
        var backRenderer = back.AddComponent<SvgRenderer>();
        backRenderer.Picture = MascotFactory.Picture("Bubbles/Bubble");
        backRenderer.SortingOrder = 20;
        var idle = back.AddComponent<FrameAnimator>();
        // Neither animator starts by itself; the bubble gets both and the wobble and pop wait for
        // a call.
        idle.PlayOnEnable = false;
        idle.Sequences.Add(new FrameSequence
        {
            Name = "Wobble",
            FrameRate = 3f,
            PlayMode = FramePlayMode.Loop,
            Frames = { MascotFactory.Picture("Bubbles/Bubble"), MascotFactory.Picture("Bubbles/Bubble_Wobble") },
        });
        var pop = back.AddComponent<FrameAnimator>();
        pop.PlayOnEnable = false;
        pop.Sequences.Add(new FrameSequence
        {
            Name = "Pop",
            FrameRate = 10f,
            PlayMode = FramePlayMode.Once,
            Frames = { MascotFactory.Picture("Bubbles/Bubble_Pop1"), MascotFactory.Picture("Bubbles/Bubble_Pop2") },
        });
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(scale.Transform, false);
        var iconRenderer = icon.AddComponent<SvgRenderer>();
        // One above the background's 20, so the icon is drawn over the bubble.
        iconRenderer.SortingOrder = 21;
        var collider = go.AddComponent<CircleCollider2D>();
        // The bubbles' centres are 2.7 units apart, so two circles of 0.95 leave 0.8 between them;
        // from a radius of 1.35 they would touch.
        collider.Radius = 0.95f;
        collider.Enabled = false;
        go.AddComponent<KezRaycastReceiver>();
        var bubble = go.AddComponent<Bubble>();
        bubble._scaleObject = scale.Transform;
        bubble._idleAnimator = idle;
        bubble._tapAnimator = pop;
        bubble._tapCollider = collider;
        bubble._iconContainer = iconRenderer;
        go.SetActive(true);
        return bubble;
    }
}
