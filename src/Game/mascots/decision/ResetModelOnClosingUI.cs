/*
 * Remembers the local position and rotation its object has on waking and writes them back each
 * time House_HideGameMenu is raised.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Puts a model back where it was when the game menu closes.</summary>
public class ResetModelOnClosingUI : Behaviour
{
    private Vector3 _originalPosition;
    private Quaternion _originalRotation;

    protected override void Awake()
    {
        // Local values are relative to the parent, so a parent that has moved since still carries
        // the model along with it.
        _originalPosition = Transform.LocalPosition;
        _originalRotation = Transform.LocalRotation;
        MessageCenter.Instance.AddUniqueEventListener(MessageID.House_HideGameMenu, OnMenuCloses);
    }

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, OnMenuCloses);

    public void OnMenuCloses()
    {
        Transform.LocalPosition = _originalPosition;
        Transform.LocalRotation = _originalRotation;
    }
}
