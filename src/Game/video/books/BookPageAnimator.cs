using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>
/// The book's animation controller drawn in 2D: the closed, opening, page-turn ("FlipPage"), rewind
/// ("FlipPageLoop") and closing states with the parameters that drive them. A state's normalised time runs
/// from 0 to 1 over its clip length, scaled by its speed parameter, and holds at either end.
/// </summary>
public sealed class BookPageAnimator : Behaviour
{
    public const string ClosedState = "Closed";
    public const string OpenBookState = "OpenBook";
    public const string FlipPageState = "FlipPage";
    public const string FlipPageLoopState = "FlipPageLoop";
    public const string CloseBookState = "CloseBook";
    public const string FlipPageSpeed = "FlipPageSpeed";
    public const string FlipPageLoopSpeed = "FlipPageLoopSpeed";
    public const string IsReadingBookFinished = "IsReadingBookFinished";
    public const string CanOpenBook = "CanOpenBook";
    public const string CanCloseBook = "CanCloseBook";

    [SerializeField] private float _openBookLength = 1f;
    [SerializeField] private float _flipPageLength = 1f;
    [SerializeField] private float _flipPageLoopLength = 1f;
    [SerializeField] private float _closeBookLength = 1f;

    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal)
    {
        [FlipPageSpeed] = 0f,
        [FlipPageLoopSpeed] = 1f,
        [IsReadingBookFinished] = 0f,
        [CanOpenBook] = 0f,
        [CanCloseBook] = 0f,
    };

    public string CurrentState { get; private set; } = ClosedState;

    public float NormalizedTime { get; private set; }

    /// <summary>Whether the book has been closed after its reading, so that it stays shut.</summary>
    public bool HasClosed { get; private set; }

    public void SetFloat(string name, float value) => _parameters[Known(name)] = value;

    public void SetBool(string name, bool value) => _parameters[Known(name)] = value ? 1f : 0f;

    public float GetFloat(string name) => _parameters[Known(name)];

    public bool GetBool(string name) => _parameters[Known(name)] > 0.5f;

    public bool HasState(string state) => ClipLength(state) > 0f;

    /// <summary>Plays <paramref name="state"/> from the normalised time given.</summary>
    public void Play(string state, float normalizedTime)
    {
        if (!HasState(state)) throw new ArgumentException("The book has no animation state " + state, nameof(state));
        CurrentState = state;
        NormalizedTime = Math.Clamp(normalizedTime, 0f, 1f);
    }

    /// <summary>The length in seconds of the clip the current state plays.</summary>
    public float CurrentClipLength => ClipLength(CurrentState);

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>One frame of the state machine: transitions by the parameters, then the state's time.</summary>
    public void Advance(float deltaTime)
    {
        if (GetBool(CanCloseBook) && CurrentState != CloseBookState && CurrentState != ClosedState) Play(CloseBookState, 0f);
        if (CurrentState == ClosedState && GetBool(CanOpenBook) && !GetBool(CanCloseBook)) Play(OpenBookState, 0f);
        float length = CurrentClipLength;
        switch (CurrentState)
        {
            case OpenBookState:
                NormalizedTime += deltaTime / length;
                if (NormalizedTime >= 1f) Play(FlipPageState, 0f);
                break;
            case FlipPageState:
                NormalizedTime = Math.Clamp(NormalizedTime + deltaTime * GetFloat(FlipPageSpeed) / length, 0f, 1f);
                break;
            case FlipPageLoopState:
                NormalizedTime = Math.Clamp(NormalizedTime + deltaTime * GetFloat(FlipPageLoopSpeed) / length, 0f, 1f);
                break;
            case CloseBookState:
                NormalizedTime += deltaTime / length;
                if (NormalizedTime < 1f) break;
                CurrentState = ClosedState;
                NormalizedTime = 0f;
                HasClosed = true;
                break;
        }
    }

    private float ClipLength(string state) => state switch
    {
        ClosedState => 1f,
        OpenBookState => _openBookLength,
        FlipPageState => _flipPageLength,
        FlipPageLoopState => _flipPageLoopLength,
        CloseBookState => _closeBookLength,
        _ => 0f,
    };

    private string Known(string name)
        => _parameters.ContainsKey(name) ? name : throw new ArgumentException("The book's animation has no parameter " + name, nameof(name));
}
