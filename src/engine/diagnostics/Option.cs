using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Updrop.Engine;

/// <summary>One entry of a debug options panel.</summary>
public abstract record Option(string Category, string Name)
{
    /// <summary>What <see cref="AllOf"/> reads of an options type.</summary>
    public const DynamicallyAccessedMemberTypes Listed = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.PublicProperties;

    /// <summary>
    /// The integer properties and plain methods of <typeparamref name="T"/> that carry a category, in the order of declaration.
    /// </summary>
    // Methods come in the order of declaration, and a property's getter has its place among them. Metadata tokens would say the
    // same, but a program compiled ahead of time has none.
    public static IEnumerable<Option> AllOf<[DynamicallyAccessedMembers(Listed)] T>(T options) where T : notnull
    {
        PropertyInfo[] properties = typeof(T).GetProperties(BindingFlags.Instance | BindingFlags.Public);
        return
            from method in typeof(T).GetMethods(BindingFlags.Instance | BindingFlags.Public)
            let member = method.IsSpecialName
                ? Array.Find(properties, property => property.GetMethod == method)
                : (MemberInfo)method
            let category = member?.GetCustomAttribute<CategoryAttribute>()?.Category
            where category is not null
            select Describe(options, member, category);
    }

    static Option Describe(object options, MemberInfo member, string category) => member switch
    {
        MethodInfo method => new Command(category, member.Name, method.CreateDelegate<Action>(options)),
        PropertyInfo { GetMethod: { } get, SetMethod: { } set } =>
            new Number(category, member.Name, get.CreateDelegate<Func<int>>(options), set.CreateDelegate<Action<int>>(options)),
        _ => throw new NotSupportedException($"{member.Name} is neither a method nor a property that can be set."),
    };

    public sealed record Command(string Category, string Name, Action Run) : Option(Category, Name);

    public sealed record Number(string Category, string Name, Func<int> Get, Action<int> Set) : Option(Category, Name);
}
