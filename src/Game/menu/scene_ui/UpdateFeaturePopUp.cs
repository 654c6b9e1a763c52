using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The new-feature popup: its first tap asks the popup host to remove it.</summary>
public class UpdateFeaturePopUp : Behaviour
{
    public const string FEATURE_POP_UP = "FeaturePopUp";
    public const int UPDATE_VERSION = 29;

    public bool isFirstTime;

    protected override void Awake() => isFirstTime = true;

    public void AnyClick()
    {
        if (!isFirstTime) return;
        isFirstTime = false;
        MessageCenter.Instance.TriggerEvent(MessageID.DES_DestroyPopUp, MessageReceiverID.DES_MESSAGE);
    }
}
