using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Pellowick.Engine;

/// <summary>
/// The fields a copy of a component takes over, split by kind: value fields are copied as they are by one compiled method a
/// type (reflection boxes each struct and takes its slow path, a good part of copying a particle); reference fields are
/// left to the caller, which decides per value what the copy gets.
/// </summary>
internal sealed class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, FieldCopier> _byType = new();
    private readonly Action<object, object>? _copyValues;

    private FieldCopier(IReadOnlyList<FieldInfo> fields)
    {
        references = [.. fields.Where(f => !f.FieldType.IsValueType)];
        var values = fields.Where(f => f.FieldType.IsValueType).ToArray();
        if (values.Length > 0)
        {
            _copyValues = Compile(values);
        }
    }

    /// <summary>The fields holding references, whose values the caller copies.</summary>
    public FieldInfo[] references { get; }

    /// <summary>The copier of the fields, made once a type.</summary>
    public static FieldCopier For(Type type, Func<Type, IReadOnlyList<FieldInfo>> fields) =>
        _byType.GetOrAdd(type, t => new FieldCopier(fields(t)));

    /// <summary>Copies every value field of the source into the copy (both of the type this copier was made for).</summary>
    public void CopyValues(object source, object copy) => _copyValues?.Invoke(source, copy);

    private static Action<object, object> Compile(FieldInfo[] fields)
    {
        var method = new DynamicMethod("CopyValues", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in fields)
        {
            var owner = field.DeclaringType!;
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, owner);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, owner);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
