using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>False also for a node or a component that has been destroyed.</summary>
    public static bool CheckNotNull([NotNullWhen(true)] object? obj) => obj is not (null or ISceneItem { IsDestroyed: true });

    /// <summary>A cast that logs its failure. Nothing is converted: a boxed int is no float.</summary>
    public static bool TryParse<T>(object? input, [MaybeNullWhen(false)] out T output)
    {
        if (input is T value)
        {
            output = value;
            return true;
        }

        Log.Error($"error: Cannot cast {input?.GetType().FullName ?? "null"} to {typeof(T).FullName}.");
        output = default;
        return false;
    }

    public static int ArrayExistObject<T>(T[] array, Predicate<T> comparer) => Array.FindIndex(array, comparer);

    /// <summary>Copies fields by name between objects of any types, logging each one and skipping those that do not fit.</summary>
    [RequiresUnreferencedCode("The fields of objects of any types are found by reflection.")]
    public static void CopyProperties(object originalObject, object copyObject)
    {
        const BindingFlags anyField = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        FieldInfo[] targets = copyObject.GetType().GetFields(anyField);
        foreach (FieldInfo source in originalObject.GetType().GetFields(anyField))
        {
            try
            {
                object? value = source.GetValue(originalObject);
                Log.Info($"<>===### Original Obj: {originalObject} Field: {source.Name} value: {value}");
                targets.Single(target => target.Name == source.Name).SetValue(copyObject, value);
            }
            catch (Exception error)
            {
                Log.Info($"<>===### Copy Error: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Makes a component a shallow copy of another of exactly its type, or else answers null. Inherited members are left alone,
    /// so it stays on its own node.
    /// </summary>
    public static T? GetCopyOfComponent<T>(Component comp, T other) where T : Component
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        Type type = comp.GetType();
        if (type != other.GetType())
            return null;

        foreach (PropertyInfo property in type.GetProperties(own).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception)
            {
                // An indexer, a property without a getter or a fussy setter: the fields below carry its state anyway.
            }
        }

        foreach (FieldInfo field in type.GetFields(own))
            field.SetValue(comp, field.GetValue(other));

        return comp as T;
    }
}
