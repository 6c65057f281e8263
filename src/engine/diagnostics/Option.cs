using System.Reflection;
using CategoryAttribute = System.ComponentModel.CategoryAttribute;

namespace Updrop.Engine;

/// <summary>One entry of a debug options panel.</summary>
public abstract record Option(string Category, string Name)
{
    /// <summary>An object's integer properties and plain methods that carry a category, in the order of declaration.</summary>
    public static IEnumerable<Option> AllOf(object options) =>
        from member in options.GetType().GetMembers(BindingFlags.Instance | BindingFlags.Public)
        let category = member.GetCustomAttribute<CategoryAttribute>()?.Category
        where category is not null
        // Properties and methods are numbered apart, but a property's getter has its place among the methods.
        orderby ((member as PropertyInfo)?.GetMethod ?? member).MetadataToken
        select Describe(options, member, category);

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
