/*
 * Shows a course in a slot; empty slots carry the same component with its references unset, so
 * each setter checks for null before it writes.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Lessons;

/// <summary>One course slot of a subject row in the parent report: its picture, name and an unfinished mark.</summary>
public sealed class IV_ParentCenterCourseItem : Behaviour
{
    [SerializeField] private SvgImage? _image;
    [SerializeField] private UiText? _name;
    [SerializeField] private GameObject? _unFinishSign;

    public SvgImage? Image { get => _image; set => _image = value; }
    public UiText? NameText { get => _name; set => _name = value; }
    public GameObject? UnFinishSign { get => _unFinishSign; set => _unFinishSign = value; }

    public void Initialize()
    {
    }

    public void Uninitialize()
    {
    }

    /// <summary>
    /// The index is not used here: the slot's place comes from the row that makes it.
    /// </summary>
    public void SetCourse(int index, InteractVideoCourse course)
    {
        if (_image != null) _image.Picture = course.TitleIcon;
        if (_name != null) _name.Text = LocalizeStringManager.Translate(course.ShortName);
    }

    /// <summary>
    /// The mark stands for an unfinished course, hence the negation.
    /// </summary>
    public void SetFinishState(bool finished) => _unFinishSign?.SetActive(!finished);
}
