using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Makes an item a dialogue hands over appear at the answer bubble just tapped and drop into the house.</summary>
public class ItemSpawnAnimation : Behaviour
{
    public void DoSpawn()
    {
        Transform.Position = RuntimeDialoguePlayer.LastTappedBubblePosition;
        Transform.LocalScale = Vector3.One;
        InitializeItem();
    }

    public void InitializeItem()
    {
        var draggable = GetComponent<DraggableBase>();
        if (draggable == null) return;
        draggable.InitializeSorting();
        draggable.SimulateEndTouch();
    }
}
