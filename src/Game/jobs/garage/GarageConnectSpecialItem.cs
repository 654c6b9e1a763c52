/*
 * Links one endpoint to its line. Segment changes on the line are passed on to the puzzle together
 * with this endpoint's ids, and the puzzle calls back here to start or stop the feedback of the
 * pair.
 */
using BravikWorld.Engine;
using BravikWorld.Core.Effects;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>An endpoint cell: it owns the line drawn from it and plays the success and failure feedback of its pair.</summary>
public class GarageConnectSpecialItem : GarageConnectItem
{
    public SoundInfo? _successfulSound;
    public SoundInfo? _tapSound;
    public GarageConnectLine? _neonLine;
    public List<EffectController?> _effectControllers = new();

    public GarageConnectLine NeonRenderingLine => _neonLine ?? throw new InvalidOperationException(GameObject.Name + ": the endpoint has no line.");

    public bool IsConnected { get; private set; }

    public event Action<Vector2Int, int, int>? OnAddSegment;
    public event Action<Vector2Int, int, int>? OnRemoveSegment;

    public override void Initialize(Vector2 scale, GarageConnectLineMapHelper? mapHelper)
    {
        base.Initialize(scale, mapHelper);
        var line = NeonRenderingLine;
        line.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        // Removing the handlers first keeps a repeated Initialize from reporting each segment
        // twice. They are attached before Setup, so segments reported during it are passed on too.
        line.OnAddSegment -= OnAddSegmentToPath;
        line.OnRemoveSegment -= OnRemoveSegmentFromPath;
        line.OnAddSegment += OnAddSegmentToPath;
        line.OnRemoveSegment += OnRemoveSegmentFromPath;
        line.Setup(ItemIndex, Transform.Parent, scale, 1f, mapHelper);
    }

    public void OnAddSegmentToPath(Vector2Int index) => OnAddSegment?.Invoke(index, _groupId, _instanceId);

    /// <summary>
    /// Passes -1 for both ids, so the freed cell no longer names an owner.
    /// </summary>
    public void OnRemoveSegmentFromPath(Vector2Int index) => OnRemoveSegment?.Invoke(index, -1, -1);

    /// <summary>
    /// False means there is no own tap sound, and the puzzle then plays its common one.
    /// </summary>
    public bool PlayTapInsect()
    {
        if (_tapSound == null) return false;
        SoundManagerGame.PlaySfx(_tapSound, Transform);
        return true;
    }

    /// <summary>
    /// Returns the value from the line's glow, which the puzzle uses to delay the end of the block.
    /// </summary>
    public float PlaySuccessfulitem()
    {
        IsConnected = true;
        SoundManagerGame.PlaySfx(_successfulSound, Transform);
        foreach (var effect in _effectControllers) effect?.Play(0f);
        return NeonRenderingLine.PlayGlowEffect();
    }

    public void PlayFaileditem()
    {
        NeonRenderingLine.StopGlowEffect();
        foreach (var effect in _effectControllers) effect?.Stop();
        IsConnected = false;
    }

    protected override void OnDestroy()
    {
        // Reads the field because NeonRenderingLine throws when no line is set.
        if (_neonLine != null)
        {
            _neonLine.OnAddSegment -= OnAddSegmentToPath;
            _neonLine.OnRemoveSegment -= OnRemoveSegmentFromPath;
        }
        base.OnDestroy();
    }
}
