/*
 * Keeps the picture choices of one renderer, where a choice is an index into the list; Initialize
 * checks the setup and then shows the first choice through Switch.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>One renderer of a furniture slot and its picture for each owned piece.</summary>
[Serializable]
public class HouseSwitchable
{
    [SerializeField] private SvgRenderer? _partToSwitch;
    [SerializeField] private List<SvgPicture> _options = new();

    public SvgRenderer? PartToSwitch { get => _partToSwitch; set => _partToSwitch = value; }

    public IReadOnlyList<SvgPicture> Options => _options;

    public void AddOption(SvgPicture option) => _options.Add(option);

    public void ClearOption() => _options.Clear();

    public void Initialize(int option, int optionCount)
    {
        if (_partToSwitch == null) throw new UnassignedReferenceException("The part to switch needs to be assigned!");
        // Equal counts let one index select a picture on each switchable.
        if (_options.Count != optionCount) throw new NotSupportedException("The number of options on each switchable have to be the same!");
        Switch(option);
    }

    public void Switch(int index)
    {
        // An index outside the list, such as 3 with three options, leaves the current picture in
        // place.
        if (_partToSwitch == null || index < 0 || index >= _options.Count) return;
        _partToSwitch.Picture = _options[index];
    }
}
