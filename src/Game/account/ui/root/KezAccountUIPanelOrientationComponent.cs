using System.Reflection;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout (landscape or portrait) of a page; each page's subclass holds that layout's widgets.</summary>
public abstract class KezAccountUIPanelOrientationComponent : Behaviour
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Authoring aid: copies the page's values into the same-named fields this layout's own class declares.</summary>
    public void CopyFields()
    {
        var page = GetComponent<KezAccountUIPanel>();
        if (page == null) return;
        foreach (var field in GetType().GetFields(Declared))
        {
            var source = FindField(page.GetType(), field.Name);
            if (source == null || !field.FieldType.IsAssignableFrom(source.FieldType)) continue;
            field.SetValue(this, source.GetValue(page));
        }
    }

    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            var field = type.GetField(name, Any | BindingFlags.DeclaredOnly);
            if (field != null) return field;
        }
        return null;
    }
}
