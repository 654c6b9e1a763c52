/*
 * Brings out the pictures that close a level, one after another, and owns the tap hint's target.
 * IcebreakerWord calls GenerateOptions once its word is whole, and calls ResetHint earlier to
 * point the hint at the right ice cube of a wave. The coroutine chooses the library entries,
 * builds an IcebreakerOption for each, shuffles them into a row and starts their rises. The voice
 * follows when the last rise has had its time. Move tweens are collected in trashTween so that
 * destruction can stop them.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Icebreaker;

/// <summary>
/// Raises the word's picture (and any distractors) from below the screen in ice bubbles, bursts them, says the
/// word, and points the idle tap hint at whatever the child should tap next.
/// </summary>
public sealed class IcebreakerOptionController : Behaviour
{
    public static readonly string CLASS_NAME = nameof(IcebreakerOptionController);
    public const string WordVoicePrefix = "VO_Alphabet_Word_";
    public const float StartDelay = 1f;
    public const float RiseSeconds = 0.8f;
    public static readonly Vector3 RiseFrom = new(0f, -10f, 0f);

    public IcebreakerHint? Hint;
    [SerializeField] private SpriteLibrary? _spriteLib;
    [SerializeField] private Template? _optionTemplate;
    [SerializeField] private Transform? _optionBegin;
    public float Gap = 3.5f;
    public List<BoxCollider2D> optionColliders = new();
    public List<Tween> trashTween = new();
    private readonly List<IcebreakerOption> _options = new();

    public IReadOnlyList<IcebreakerOption> Options => _options;

    public SpriteLibrary? SpriteLib { get => _spriteLib; set => _spriteLib = value; }

    public void GenerateOptions(int count, string correctWord) => StartCoroutine(DoGenerateOptions(count, correctWord));

    /// <summary>The row's first x: pictures sit <see cref="Gap"/> apart, centred on the begin point.</summary>
    public static float RowStartX(float centreX, int count, float gap)
        => count % 2 == 1 ? centreX - gap * (count / 2) : centreX - (gap * (count / 2) - gap / 2f);

    private IEnumerator DoGenerateOptions(int count, string correctWord)
    {
        yield return new WaitForSeconds(StartDelay);
        optionColliders.Clear();
        // A new list, so the removal and shuffle below leave the library's order alone.
        var entries = _spriteLib?.Library.Where(static e => e != null).ToList() ?? new List<SpriteEntry>();
        var choices = new List<SpriteEntry>();
        // The right entry is taken out first so it cannot also be drawn as a distractor. If the
        // library lacks the word, the error is logged and the row holds only other pictures.
        int right = entries.FindIndex(e => string.Equals(e.KeyName, correctWord, StringComparison.Ordinal));
        if (right >= 0)
        {
            choices.Add(entries[right]);
            entries.RemoveAt(right);
        }
        else KezLogger.LogError(CLASS_NAME, " dont find correct word == " + correctWord);
        entries.Shuffle();
        // Takes up to count extras although the right one usually fills a place: the loop below
        // stops at count, and the surplus covers a missing right entry. For a count of 1 with the
        // word found, no distractor is made.
        choices.AddRange(entries.Take(count));
        var made = new List<IcebreakerOption>();
        for (int j = 0; j < count && j < choices.Count; j++)
        {
            if (_optionTemplate == null) break;
            var node = _optionTemplate.Instantiate(Transform);
            node.SetActive(true);
            node.Transform.LocalPosition = Vector3.Zero;
            var option = node.GetComponent<IcebreakerOption>();
            if (option == null) continue;
            made.Add(option);
            if (option.Collider != null) optionColliders.Add(option.Collider);
            option.IcebreakerOptionController = this;
            option.Initialize(choices[j].KeyName, choices[j].Svg, correctWord);
        }
        // Done before the shuffle, while the right picture, if found and built, is still first.
        if (made.Count > 0) ResetHint(made[0].GameObject);
        made.Shuffle();
        _options.AddRange(made);
        SetEnableOptionColliders(false);
        var begin = _optionBegin != null ? _optionBegin.Position : Transform.Position;
        // With a gap of 3.5 around x 0, three pictures start at -3.5 and two at -1.75.
        begin.X = RowStartX(begin.X, made.Count, Gap);
        for (int j = 0; j < made.Count; j++)
        {
            var option = made[j];
            option.Transform.Position = RiseFrom;
            option.Transform.LocalScale = Vector3.One;
            var target = new Vector3(begin.X + Gap * j, begin.Y, begin.Z);
            // The option variable belongs to one pass of the loop, so each callback bursts its own
            // picture.
            var move = option.Transform.TweenMove(target, RiseSeconds).SetEase(Ease.OutSine).OnComplete(() =>
            {
                if (option.IsDestroyed) return;
                option.PlayBubbleBreak(true);
                option.PlayBounce();
            });
            trashTween.Add(move);
            // Matches the rise, so pictures come up one at a time. For the single picture
            // IcebreakerWord asks for, the voice starts about 1.8 s after the call, ahead of its 2
            // s CompleteDelay.
            yield return new WaitForSeconds(RiseSeconds);
        }
        SoundManagerGame.PlaySfx(WordVoicePrefix + correctWord, Transform);
    }

    /// <summary>
    /// A target with no 2D collider is given a box, since the tap hint is aimed at a collider.
    /// </summary>
    public void ResetHint(GameObject target) => ResetHint(target.GetComponent<Collider2D>() ?? target.AddComponent<BoxCollider2D>());

    public void ResetHint(Collider2D collider)
    {
        var hints = HintSystem.Instance;
        // Old hints go first, so the hint points at the new target alone.
        hints?.ClearHints();
        hints?.AddHintTap(collider);
    }

    public void SetEnableOptionColliders(bool enable)
    {
        foreach (var collider in optionColliders)
            if (collider != null) collider.Enabled = enable;
    }

    protected override void OnDestroy()
    {
        // A rise still running would otherwise go on moving a picture after its controller is
        // gone.
        foreach (var tween in trashTween) tween.Kill();
        trashTween.Clear();
    }
}
