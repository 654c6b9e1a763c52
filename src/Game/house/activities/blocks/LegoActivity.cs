using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Pours a construction of wooden blocks into the house beside Bravik; they vanish one by one when it ends.</summary>
public class LegoActivity : AnimatedActivity
{
    public const int BRAVIK_ID = 0;
    public const string SFX_LEGO_APPEAR = "House_Wooden_Blocks_Appear";

    public LegoController? _legoController;
    public Coroutine? _stopRoutine;

    public LegoController? Controller => _legoController;

    /// <summary>
    /// Beside Bravik. When he is on another floor than the one the camera shows, in front of the camera at his height
    /// on his own floor, so the child still sees the blocks arrive.
    /// </summary>
    public override Vector3 SpawnPosition()
    {
        var bravik = ActorBridge.GetActor(BRAVIK_ID);
        if (bravik == null) return base.SpawnPosition();
        var feet = bravik.Transform.Position;
        var shown = FindFirstObjectByType<CameraController>()?.CurrentFloorLevel;
        var floors = CameraFloorLevelContainer.Instance;
        if (shown == null || floors == null || shown.IsWorldPositionInVerticalFloorBounds(feet, out _))
            return new Vector3(feet.X + SpawnOffset.X, feet.Y + SpawnOffset.Y, 0f);
        floors.TryGetFloor(floors.GetNearestLevelIndex(feet), out var own);
        float height = feet.Y - (own != null ? own.Transform.Position.Y : 0f);
        var camera = Camera.Main;
        float x = camera != null ? camera.Transform.Position.X : feet.X;
        return new Vector3(x + SpawnOffset.X, shown.Transform.Position.Y + height + SpawnOffset.Y, 0f);
    }

    public override void Setup() => _legoController?.Initialize();

    public override void ActivityStarted()
    {
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovingEnds);
        if (_legoController != null)
            foreach (var lego in _legoController.SpawnLegos(StartPoint()))
                if (lego.SvgRenderer != null) AddElement(lego.SvgRenderer);
        ActivitySounds.Play(SFX_LEGO_APPEAR, Transform);
    }

    public override void ActivityStopped()
    {
        if (_stopRoutine != null) StopCoroutine(_stopRoutine);
        _stopRoutine = StartCoroutine(StopRoutine());
        RemoveCameraListener();
    }

    /// <summary>The answer bubble the child tapped last; the activity's own place when no dialogue ran.</summary>
    private Vector3 StartPoint() => RuntimeDialoguePlayer.Instance != null ? RuntimeDialoguePlayer.LastTappedBubblePosition : Transform.Position;

    private IEnumerator StopRoutine()
    {
        if (_legoController != null && _legoController.StartEnding())
            yield return new WaitUntil(() => _legoController == null || _legoController.IsEndingDone);
        _stopRoutine = null;
        RemoveInstance();
    }

    protected override void CleanUp()
    {
        base.CleanUp();
        if (_stopRoutine != null) StopCoroutine(_stopRoutine);
    }
}
