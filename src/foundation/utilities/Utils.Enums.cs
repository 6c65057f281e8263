/*
 * Turns enum members into display text through reflection and back again by search: GetEnumValueOf
 * runs GetEnumStringValueOf on one member after another, so the first match wins when two share a
 * description.
 */
using System.ComponentModel;
using System.Reflection;

namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>The member's <see cref="DescriptionAttribute"/>, or else its name.</summary>
    public static string GetEnumStringValueOf(Enum value)
    {
        string name = value.ToString();
        // A flags combination such as "A, B" or an undeclared number names no field, so the
        // ToString text is returned.
        return value.GetType().GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }

    /// <summary>The reverse of <see cref="GetEnumStringValueOf"/>.</summary>
    public static Enum GetEnumValueOf(string value, Type enumType) =>
        Enum.GetValuesAsUnderlyingType(enumType).Cast<object>().Select(number => (Enum)Enum.ToObject(enumType, number)).FirstOrDefault(member => GetEnumStringValueOf(member) == value)
        ?? throw new ArgumentException(
            $"The string is not a description or value of the specified enum. value: {value} enemuType: {enumType.FullName}");

    /// <summary>In ascending order, but with negative values last.</summary>
    public static T[] GetEnumArray<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static int GetEnumLength<T>() where T : struct, Enum => GetEnumArray<T>().Length;

    /// <summary>
    /// Numeric text is accepted too: "7" gives the value 7 even if no member has it. An unknown
    /// name throws.
    /// </summary>
    public static T GetValueEnumByName<T>(string enumName) where T : struct, Enum => Enum.Parse<T>(enumName, ignoreCase: true);
}
