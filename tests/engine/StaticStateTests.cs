using System.CodeDom.Compiler;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Updrop.Tests.Engine;

public class StaticStateTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TheoryData<string> Assemblies =>
    [
        "Updrop.Engine", "Updrop.ServiceContracts", "Updrop.Foundation", "Updrop.Sdk", "Updrop.Game", "Updrop.Content",
        "Updrop.SelfTest", "Updrop.TileGame", "Updrop.StandIns", "Updrop.Application",
    ];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Nothing_static_can_be_assigned_except_through_PerRun(string assembly)
    {
        IEnumerable<string> assignable = StaticFields(assembly)
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(Name);

        // The first two are the mechanism itself. The third is generated code, set once to an immutable schema.
        Assert.Empty(assignable.Except(["App.current", "RunSlots.reserved", "UserDataReflection.descriptor"]));
    }

    /// <summary>A read-only field that holds a list, a table or an object with state would carry one run's state into the next.</summary>
    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Nothing_static_and_read_only_holds_what_can_change(string assembly)
    {
        IEnumerable<string> changeable = StaticFields(assembly)
            .Where(field => field is { IsInitOnly: true } && !field.IsDefined(typeof(GeneratedCodeAttribute)))
            .Where(field => !IsImmutable(Value(field)?.GetType() ?? field.FieldType, Value(field), []))
            .Select(Name);

        // Generated code: a parser that keeps no state.
        Assert.Empty(changeable.Except(["UserData._parser"]));
    }

    [Theory]
    [InlineData(typeof(List<int>), false)]
    [InlineData(typeof(Dictionary<string, int>), false)]
    [InlineData(typeof(int[]), false)]
    [InlineData(typeof(Changeable), false)]
    [InlineData(typeof(HoldsChangeable), false)]
    [InlineData(typeof(HoldsArray), false)]
    [InlineData(typeof(Fixed), true)]
    [InlineData(typeof(System.Collections.Immutable.ImmutableArray<string>), true)]
    [InlineData(typeof(System.Collections.Immutable.ImmutableArray<Changeable>), false)]
    [InlineData(typeof(Func<int>), true)]
    public void The_check_tells_what_can_change(Type type, bool isImmutable) => Assert.Equal(isImmutable, IsImmutable(type, null, []));

    static IEnumerable<FieldInfo> StaticFields(string assembly) => Assembly.Load(assembly).GetTypes()
        .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
        .SelectMany(type => type.GetFields(Statics));

    static object? Value(FieldInfo field) => field.DeclaringType!.ContainsGenericParameters ? null : field.GetValue(null);

    static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";

    static bool IsImmutable(Type type, object? value, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || type == typeof(decimal)
            || typeof(Type).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) || type == typeof(JsonEncodedText))
            return true;

        // Options and contexts of the serializer are locked the first time that they are used.
        if (type == typeof(JsonSerializerOptions) || typeof(JsonSerializerContext).IsAssignableFrom(type))
            return true;

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PerRun<>))
            return true;

        if (type.IsArray)
            return value is Array { Length: 0 };

        // What a collection expression makes for a read-only list wraps an array that nobody else can reach.
        if (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal))
            return type.GetGenericArguments().All(argument => IsImmutable(argument, null, seen));

        if (type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen")
            return type.GetGenericArguments().All(argument => IsImmutable(argument, null, seen));

        // Behind an interface could be anything. A type that refers to itself is judged by its other fields.
        if (type.IsInterface)
            return false;

        if (!seen.Add(type))
            return true;

        // A value type in a read-only field is a copy that nobody can change; only what it refers to can change.
        return Lineage(type).SelectMany(own => own.GetFields(Members))
            .All(field => (type.IsValueType || field.IsInitOnly) && IsImmutable(field.FieldType, null, seen));
    }

    static IEnumerable<Type> Lineage(Type type)
    {
        for (Type? own = type; own is not null && own != typeof(object) && own != typeof(ValueType); own = own.BaseType)
            yield return own;
    }

    sealed class Changeable
    {
        public int Count { get; set; }
    }

    sealed class HoldsChangeable(Changeable held)
    {
        public readonly Changeable Held = held;
    }

    sealed record HoldsArray(int[] Values);

    sealed record Fixed(string Name, int Count, DateTime When);
}
