using System.Globalization;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A count on a label; once set up it raises a change event, or a disappear event when the count drops below one.</summary>
public sealed class TextCounter : Behaviour
{
    public UiText? _content;
    public int _initialValue;
    public GameEvent onDisappear = new();
    public GameEvent onChange = new();

    private int _count;
    private bool _initialied;

    public int Count => _count;

    protected override void Awake()
    {
        _count = _initialValue;
        ShowTheCount();
        _initialied = true;
    }

    public void SetInitialValue(int countValue)
    {
        _count = countValue;
        ShowTheCount();
    }

    public void AddCount(int addValue)
    {
        _count += addValue;
        ShowTheCount();
    }

    public void SubtractCount(int subtractValue)
    {
        _count -= subtractValue;
        ShowTheCount();
    }

    public void ShowTheCount()
    {
        if (_content != null) _content.Text = _count.ToString(CultureInfo.InvariantCulture);
        if (!_initialied) return;
        if (_count < 1) onDisappear.Invoke();
        else onChange.Invoke();
    }
}
