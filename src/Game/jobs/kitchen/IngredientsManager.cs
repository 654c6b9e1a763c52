/*
 * Runs either the choosing or the cutting step, depending on _ingredientState. StartTask publishes
 * the library's templates in static fields, then creates one ingredient per root for choosing, or
 * the first chosen one for cutting. In the cutting step each ingredient's completion message
 * brings the next, until the list is used up and the task ends. The chosen list is static, so what
 * IngredientItem adds in one step is there for the next. Separately, Start prepares the pictures a
 * few at a time so that showing them later costs less.
 */
using System.Collections;
using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// The pizzeria's ingredient task: in the choosing step ingredients pop up for the child to drop three into the
/// bowl; in the cutting step the chosen ones come to the board one after another to be cut. The chosen list is
/// shared by the whole job.
/// </summary>
public sealed class IngredientsManager : JobTask
{
    public const float APPEAR_DELAY_TIME = 0.2f;

    public static int MaxIngredientCount = 3;
    public static readonly List<IngredientData> ChoseIngredients = new();
    public static Template? OriginalIngredientItem;
    public static Template? SauceItem;
    public static Template? PieceItem;

    public IngredientState _ingredientState;
    public IngredientsLibrary? _ingredientsLibary;
    public Transform?[] _creatRoot = Array.Empty<Transform?>();
    public JobBlockInteger? _blockInteger;
    public CommonTween? _appearTween;
    public float _ingredientScale = 1f;
    public GameEvent _onCompleteAppear = new();
    public Vector3 _hintPointOffset = new(0f, 4f, 0f);

    /// <summary>
    /// Index of the next ingredient to bring. With three chosen, StartTask shows entry 0, the first
    /// two messages show entries 1 and 2, and the third finds the index at 3 and ends the task.
    /// </summary>
    private int _currentCutIndex;
    private Sequence? _appearSequence;
    private bool _listening;

    public static bool CheckIngredientsFull() => ChoseIngredients.Count >= MaxIngredientCount;

    /// <summary>
    /// Clears state shared by every manager; OnDestroy calls it, so destroying any one of them
    /// empties the chosen list and the templates for the rest.
    /// </summary>
    public static void Dispose()
    {
        ChoseIngredients.Clear();
        OriginalIngredientItem = null;
        SauceItem = null;
        PieceItem = null;
    }

    private IngredientsLibrary Library => _ingredientsLibary ?? throw new InvalidOperationException(GameObject.Name + ": the ingredient task has no library.");

    private Transform FirstRoot => _creatRoot.Length > 0 && _creatRoot[0] != null ? _creatRoot[0]! : throw new InvalidOperationException(GameObject.Name + ": the ingredient task has no place to create ingredients.");

    protected override void OnEnable() => Listen(true);

    // Set-up, under the loader's cover: each ingredient's picture made at every size it passes through as it pops up
    // (the appear tween's ease overshoots), so the ingredients the child is given draw without making any. The job's
    // later ingredient steps, not started yet, are readied with the first; a few milliseconds a frame.
    private static readonly float[] AppearScales = FirstUseWarmUp.Between(0.001f, 1.15f);
    private const double ReadyMillisecondsPerFrame = 3;
    /// <summary>
    /// Set on each manager as its turn comes, before any waiting, so that manager's own Start
    /// doesn't repeat the work.
    /// </summary>
    private bool _readied;

    protected override void Start()
    {
        if (!_readied) StartCoroutine(ReadyIngredientPictures());
    }

    private IEnumerator ReadyIngredientPictures()
    {
        long frameStart = Stopwatch.GetTimestamp();
        foreach (var manager in FindObjectsByType<IngredientsManager>(includeInactive: true))
        {
            if (manager._readied || manager._ingredientsLibary == null || manager._creatRoot.Length == 0 || manager._creatRoot[0] is not { } root) continue;
            manager._readied = true;
            // The size the ingredient will be shown at: the cutting scale, or the appear tween's
            // final scale when choosing, or 1 if that tween isn't a scale tween.
            float shown = manager._ingredientState == IngredientState.Cut ? manager._ingredientScale
                : manager._appearTween is ScaleTween tween ? tween._finalScale.X : 1f;
            // A stand-in at an ingredient's place and size, never shown: the pictures' sizes are the camera's.
            var stand = new GameObject("IngredientSizes");
            stand.SetActive(false);
            stand.Transform.SetParent(root, false);
            stand.Transform.LocalScale = new Vector3(shown, shown, 1f);
            var renderer = stand.AddComponent<SvgRenderer>();
            foreach (var data in manager._ingredientsLibary.IngredientDatas)
            {
                var picture = manager._ingredientState == IngredientState.Cut ? data.CutAsset : data.FullAsset;
                if (picture == null) continue;
                // The budget is checked between pictures, not within one, so a single picture
                // prepared at all its scales may run past it.
                if (Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds > ReadyMillisecondsPerFrame)
                {
                    yield return null;
                    frameStart = Stopwatch.GetTimestamp();
                    if (!EngineObject.IsAlive(stand)) yield break;
                }
                if (Camera.Main is not { } camera) break;
                foreach (float scale in AppearScales) renderer.PrepareRaster(camera, picture, scale);
            }
            EngineObject.DestroyImmediate(stand);
        }
    }

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy()
    {
        Dispose();
        _appearSequence?.Kill();
    }

    private void Listen(bool listen)
    {
        // Enabling, disabling and ending the task all come through here, and the flag keeps
        // repeated calls from adding or removing the listener twice.
        if (_listening == listen) return;
        _listening = listen;
        if (listen) MessageCenter.Instance.AddEventListener(MessageID.Jobs_Pizzeria_Cut_Complete, OnPizzeriaCutComplete, MessageReceiverID.JOB);
        else MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Pizzeria_Cut_Complete, OnPizzeriaCutComplete, MessageReceiverID.JOB);
    }

    public override void StartTask(Action onTaskEnd)
    {
        base.StartTask(onTaskEnd);
        _appearSequence?.Kill();
        _appearSequence = Tween.Sequence();
        var library = Library;
        // The templates must be set before a cut can happen, because IngredientItem reads the
        // splash and piece templates from these fields.
        OriginalIngredientItem = library.Item;
        SauceItem = library.SauceItem;
        PieceItem = library.PieceItem;
        if (_ingredientState == IngredientState.Choose)
        {
            foreach (var root in _creatRoot)
            {
                if (root == null) continue;
                var item = CreateIngredient(library.GetRandomData(), root, Vector3.Zero);
                // Appending makes the ingredients pop up in turn, each after its own 0.2 second
                // delay. They are created at zero scale, so without a tween the scale has to be
                // set to one here or they would stay invisible.
                var appear = AppearTween(item.Transform, APPEAR_DELAY_TIME);
                if (appear != null) _appearSequence.Append(appear);
                else item.Transform.LocalScale = Vector3.One;
            }
        }
        else
        {
            AddDefaultDateToChoseIngredients();
            AppendNextToCut();
        }
        _appearSequence.OnComplete(_onCompleteAppear.Invoke);
    }

    private void AppendNextToCut()
    {
        // Needs an index inside the list and a fresh _appearSequence. StartTask meets the first by
        // filling an empty list, OnPizzeriaCutComplete by checking the count.
        var item = CreateNewIngredientToCut(ChoseIngredients[_currentCutIndex], FirstRoot);
        // The root is what grows here, while the ingredient keeps its cutting scale beneath it.
        var appear = AppearTween(FirstRoot, 0f);
        if (appear == null)
        {
            OnCompleteItemAppear(item);
        }
        else
        {
            appear.OnComplete(() => OnCompleteItemAppear(item));
            _appearSequence!.Append(appear);
        }
        _currentCutIndex++;
    }

    /// <summary>
    /// A fresh copy of the scene's appear tween on <paramref name="target"/>: the scene tween itself keeps one tween
    /// at a time, and the ingredients pop up one after another in one sequence.
    /// </summary>
    private Tween? AppearTween(Transform target, float delay)
    {
        if (_appearTween is not ScaleTween scale) return _appearTween?.PlayTween(target, delay);
        // Applied at once rather than when the tween's turn comes, so ingredients waiting in the
        // sequence already have their starting scale.
        if (scale._changeScaleBeforeTween) target.LocalScale = scale._originalScale;
        return target.TweenScale(scale._finalScale, scale._tweenTime).SetEase(scale._ease).SetDelay(delay);
    }

    public override void EndTask()
    {
        base.EndTask();
        Listen(false);
    }

    public void AddDefaultDateToChoseIngredients()
    {
        // Random ingredients are drawn only when nothing was chosen; a list holding one or two
        // entries is left alone, and only those are cut.
        if (ChoseIngredients.Count > 0) return;
        for (int i = 0; i < MaxIngredientCount; i++) ChoseIngredients.Add(Library.GetRandomData());
    }

    public IngredientItem CreateNewIngredientToCut(IngredientData data, Transform createRoot)
        => CreateIngredient(data, createRoot, new Vector3(_ingredientScale, _ingredientScale, _ingredientScale));

    private IngredientItem CreateIngredient(IngredientData data, Transform root, Vector3 scale)
    {
        var template = Library.Item ?? throw new InvalidOperationException(GameObject.Name + ": the ingredient library has no item template.");
        var copy = template.Instantiate(root);
        // The scale goes on before Initialized, which measures the collider against it.
        copy.Transform.LocalScale = scale;
        var item = copy.GetComponent<IngredientItem>()
            ?? throw new InvalidOperationException(copy.Name + ": the ingredient template carries no ingredient item.");
        item.Initialized(data, _ingredientState, _blockInteger);
        return item;
    }

    private void OnCompleteItemAppear(IngredientItem item)
    {
        if (!EngineObject.IsAlive(item)) return;
        var collider = item.GetComponent<Collider2D>();
        // Initialized turned the collider off for cutting; from here on swipes can hit the
        // ingredient.
        if (collider != null) collider.Enabled = true;
        // Moved out of the root with its world placement kept, so the root can be scaled again for
        // the next ingredient without affecting this one.
        item.Transform.SetParent(FirstRoot.Parent, true);
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        hints.AddHintDrag(item.Transform.Position + _hintPointOffset, collider, 0f);
    }

    private void OnPizzeriaCutComplete()
    {
        // Choosing managers listen to the same message, so they must ignore it.
        if (_ingredientState != IngredientState.Cut) return;
        if (_currentCutIndex >= ChoseIngredients.Count)
        {
            EndTask();
            return;
        }
        _appearSequence?.Kill();
        _appearSequence = Tween.Sequence();
        AppendNextToCut();
        _appearSequence.OnComplete(_onCompleteAppear.Invoke);
    }
}
