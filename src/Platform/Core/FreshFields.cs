using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace YokaiBlade.Platform;

/// <summary>
/// Puts a component type's own fields (its class and the classes between it and <see cref="Component"/>)
/// back from a copy taken when the component was built: one generated assignment per field, so
/// nothing is boxed and nothing allocated when a reused copy is handed out again.
/// </summary>
internal sealed class FreshFields
{
    private static readonly ConcurrentDictionary<Type, FreshFields> cache = new();
    private static readonly MethodInfo cloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private FreshFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                fields.Add(f);
        Fields = fields.ToArray();
        Copy = BuildCopier(type, Fields);
    }

    /// <summary>Every instance field the copier assigns.</summary>
    public FieldInfo[] Fields { get; }

    /// <summary>Assigns every field of the first object (the kept copy) to the second (the live one).</summary>
    public Action<object, object> Copy { get; }

    public static FreshFields For(Type type) => cache.GetOrAdd(type, static t => new FreshFields(t));

    /// <summary>A field-by-field copy of <paramref name="o"/>, made once when a copy is first built.</summary>
    public static object Clone(object o) => cloneMethod.Invoke(o, null)!;

    private static Action<object, object> BuildCopier(Type type, FieldInfo[] fields)
    {
        var m = new DynamicMethod("Restore" + type.Name, null, new[] { typeof(object), typeof(object) }, typeof(FreshFields).Module, skipVisibility: true);
        var il = m.GetILGenerator();
        foreach (var f in fields)
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, f);
            il.Emit(OpCodes.Stfld, f);
        }
        il.Emit(OpCodes.Ret);
        return m.CreateDelegate<Action<object, object>>();
    }
}
