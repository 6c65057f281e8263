using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.Serialization;

namespace Updrop.Foundation;

/// <summary>
/// Copies an object and all that it refers to, keeping shared references and cycles. Fields marked
/// <see cref="NonSerializedAttribute"/> are left empty. What is not plain data (a delegate, a scene object, a native resource)
/// is refused with a <see cref="SerializationException"/>.
/// </summary>
[RequiresUnreferencedCode(Reflective)]
[RequiresDynamicCode(Reflective)]
sealed class GraphCopier
{
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Func<object, object> shallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), OwnMembers)!.CreateDelegate<Func<object, object>>();

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    // A queue instead of recursion, so that a long chain cannot overflow the stack.
    readonly Queue<object> stillShallow = [];

    public const string Reflective = "The fields of every object reached are found by reflection.";

    public static object? Copy(object? root)
    {
        var copier = new GraphCopier();
        object? result = copier.CopyOf(root);
        while (copier.stillShallow.TryDequeue(out object? copy))
            copier.Deepen(copy);

        foreach (object copy in copier.copies.Values)
            Rehash(copy);

        return result;
    }

    object? CopyOf(object? source)
    {
        if (source is null || IsImmutable(source))
            return source;

        if (copies.TryGetValue(source, out object? copy))
            return copy;

        if (!IsPlainData(source))
            throw new SerializationException($"A {source.GetType().FullName} cannot be copied.");

        // A struct is stored by value, so it must be complete before it is handed back.
        copy = shallowCopy(source);
        if (copy is ValueType)
        {
            Deepen(copy);
        }
        else
        {
            copies[source] = copy;
            stillShallow.Enqueue(copy);
        }

        return copy;
    }

    void Deepen(object copy)
    {
        if (copy is Array array)
        {
            DeepenElements(array, new int[array.Rank], 0);
            return;
        }

        foreach (FieldInfo field in Lineage(copy).SelectMany(type => type.GetFields(OwnMembers)))
            field.SetValue(copy, field.IsDefined(typeof(NonSerializedAttribute)) ? null : CopyOf(field.GetValue(copy)));
    }

    void DeepenElements(Array array, int[] indices, int dimension)
    {
        if (dimension == array.Rank)
        {
            array.SetValue(CopyOf(array.GetValue(indices)), indices);
            return;
        }

        for (int i = array.GetLowerBound(dimension); i <= array.GetUpperBound(dimension); i++)
        {
            indices[dimension] = i;
            DeepenElements(array, indices, dimension + 1);
        }
    }

    // The runtime's own comparers are shared too: collections recognise them by identity.
    static bool IsImmutable(object value) => value switch
    {
        string or Enum or MemberInfo => true,
        IComparer or IEqualityComparer or IEqualityComparer<string> => value.GetType().Assembly == typeof(object).Assembly,
        _ => value.GetType().IsPrimitive,
    };

    // A twin of something with a finaliser would release its resource a second time.
    static bool IsPlainData(object value) =>
        value is not (Delegate or Pointer or ISceneItem)
        && Lineage(value).All(type => type.GetMethod("Finalize", OwnMembers) is null);

    static IEnumerable<Type> Lineage(object value)
    {
        for (Type type = value.GetType(); type != typeof(object); type = type.BaseType!)
            yield return type;
    }

    /// <summary>A copied key that hashes by identity would be looked for in the wrong bucket.</summary>
    static void Rehash(object copy)
    {
        if (copy is IDictionary { IsReadOnly: false, IsFixedSize: false } table)
        {
            (object Key, object? Value)[] entries = [.. table.Keys.Cast<object>().Zip(table.Values.Cast<object?>())];
            table.Clear();
            foreach ((object key, object? value) in entries)
                table.Add(key, value);
        }
        else if (Array.Find(copy.GetType().GetInterfaces(), IsSet) is { } set)
        {
            typeof(GraphCopier).GetMethod(nameof(RehashSet), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(set.GenericTypeArguments).Invoke(null, [copy]);
        }

        static bool IsSet(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ISet<>);
    }

    static void RehashSet<T>(ISet<T> set)
    {
        if (set.IsReadOnly)
            return;

        T[] items = [.. set];
        set.Clear();
        set.UnionWith(items);
    }
}
