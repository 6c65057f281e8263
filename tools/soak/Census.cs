using System.Collections;
using System.Reflection;
using System.Text.Json;
using Updrop.Headless;
using Updrop.Screens;
using Updrop.StandIns;

namespace Updrop.Tools;

/// <summary>
/// Counts everything that the running application holds on to, by owner and type: nodes, listeners, routines, waiting tasks, the
/// entries of collections. Unlike the size of the heap, these figures are exact and the same in every run.
/// </summary>
sealed class Census
{
    const string PoolShelf = "Pool";

    /// <summary>Where the application ends and the machine, the back end or the runtime begins.</summary>
    static readonly Type[] Borders =
    [
        typeof(Host), typeof(BuiltInBackend), typeof(MemberInfo), typeof(Thread), typeof(ExecutionContext),
        typeof(JsonSerializerOptions),
    ];

    static readonly Assembly[] Observers = [typeof(Census).Assembly, typeof(TestApp).Assembly];

    readonly Dictionary<Type, FieldInfo[]?> fieldsOf = [];

    public Dictionary<(string Owner, Type Type), int> Take()
    {
        Dictionary<(string, Type), int> counts = [];
        Node[] nodes = Scene.Nodes(includeInactive: true);

        // What is in the scene counts for its own screen, whoever else refers to it.
        HashSet<object> seen = new([.. nodes, .. nodes.SelectMany(node => node.Components)], ReferenceEqualityComparer.Instance);
        Walk("the run", App.Current);
        foreach (Node node in nodes)
            Walk(OwnerOf(node), [node, .. node.Components]);

        return counts;

        void Walk(string owner, params object[] roots)
        {
            for (var pending = new Stack<object>(roots); pending.TryPop(out object? item);)
            {
                Type type = item.GetType();
                if (FieldsOf(type) is not { } fields)
                    continue;

                counts[(owner, type)] = counts.GetValueOrDefault((owner, type)) + 1 + EntriesOf(item);
                foreach (object? next in Contents(item, fields))
                {
                    if (next is ValueType || (next is not null && seen.Add(next)))
                        pending.Push(next);
                }
            }
        }
    }

    // Each kind of pooled object fills up at its own pace. Counted as one, their records would add up to look like a leak.
    static string OwnerOf(Node node) =>
        node.Get<GUIBase>() is not null || node.Parent is null ? node.Name
        : node.Parent is { Name: PoolShelf, Parent: null } ? $"{PoolShelf}/{node.Name}"
        : OwnerOf(node.Parent);

    /// <summary>A live node is counted where it stands, so only its further mentions count here.</summary>
    static int EntriesOf(object item) => item is ICollection collection and not Array
        ? collection.Count - collection.OfType<Node>().Where(node => !node.IsDestroyed).Distinct().Count()
        : 0;

    IEnumerable<object?> Contents(object item, FieldInfo[] fields) =>
        item is not Array array ? fields.Select(field => field.GetValue(item))
        : MayRefer(array.GetType().GetElementType()!) ? array.Cast<object?>()
        : [];

    /// <summary>Null for a type beyond the borders.</summary>
    FieldInfo[]? FieldsOf(Type type)
    {
        if (fieldsOf.TryGetValue(type, out FieldInfo[]? known))
            return known;

        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return fieldsOf[type] = Observers.Contains(type.Assembly) || Borders.Any(type.IsAssignableTo)
            ? null
            : [.. type.GetFields(own).Where(field => MayRefer(field.FieldType)), .. Inherited()];

        FieldInfo[] Inherited() => type.BaseType is { } above ? FieldsOf(above)! : [];
    }

    bool MayRefer(Type type) =>
        !type.IsPrimitive && !type.IsPointer && !type.IsFunctionPointer && (!type.IsValueType || FieldsOf(type) is [_, ..]);
}
