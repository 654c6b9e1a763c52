/*
 * On waking, hooks the key's Button so that a click first makes this object the selected one and
 * then hands the key itself to the gate; without a Button or an assigned gate nothing is hooked.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>One key of the hard gate's keypad: the answer it gives and its picture.</summary>
public sealed class KezParentsLockChinaHardKeyPad : Behaviour
{
    [SerializeField] private int _number;
    [SerializeField] private Graphic? _targetGraphic;
    [SerializeField] private KezParentsLockChinaHard? _parentsLock;

    public int Number => _number;

    public Graphic? TargetGraphic => _targetGraphic;

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button == null || _parentsLock == null) return;
        var gate = _parentsLock;
        button.OnClick.AddListener(() =>
        {
            EventSystem.Current?.SetSelectedGameObject(GameObject);
            gate.OnKeyPadButtonPressed(this);
        });
    }
}
