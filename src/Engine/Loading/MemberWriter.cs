using System.Reflection;
using System.Text.Json.Nodes;
using Engine.Scenes;

namespace Engine.Loading;

/// <summary>Writes file values into the fields that files may set: public ones and those marked <see cref="EditorFieldAttribute"/>.</summary>
public static class MemberWriter
{
    private const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Write(object target, string name, JsonNode? value, ValueContext context)
    {
        var member = Find(target.GetType(), name)
            ?? throw context.Error($"{target.GetType().Name} has no field '{name}'");
        switch (member)
        {
            case FieldInfo f:
                f.SetValue(target, ValueConverter.Convert(value, f.FieldType, context, name));
                break;
            case PropertyInfo p:
                p.SetValue(target, ValueConverter.Convert(value, p.PropertyType, context, name));
                break;
        }
    }

    public static MemberInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t.GetField(name, All) is { } f && !f.IsInitOnly && (f.IsPublic || f.IsDefined(typeof(EditorFieldAttribute), true)))
            {
                return f;
            }

            if (t.GetProperty(name, All) is { } p && p.CanWrite &&
                ((p.SetMethod?.IsPublic ?? false) || p.IsDefined(typeof(EditorFieldAttribute), true)))
            {
                return p;
            }
        }

        return null;
    }
}
