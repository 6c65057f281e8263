using System.Reflection;
using System.Runtime.CompilerServices;

namespace Updrop.Tests.Engine;

public class StaticStateTests
{
    [Theory]
    [InlineData("Updrop.Engine")]
    [InlineData("Updrop.ServiceContracts")]
    [InlineData("Updrop.Foundation")]
    [InlineData("Updrop.Sdk")]
    [InlineData("Updrop.Game")]
    [InlineData("Updrop.Content")]
    [InlineData("Updrop.SelfTest")]
    [InlineData("Updrop.TileGame")]
    [InlineData("Updrop.StandIns")]
    [InlineData("Updrop.Application")]
    public void Nothing_static_can_be_assigned_except_through_PerRun(string assembly)
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        IEnumerable<string> assignable = Assembly.Load(assembly).GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(statics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        // The first two are the mechanism itself. The third is generated code, set once to an immutable schema.
        Assert.Empty(assignable.Except(["App.current", "RunSlots.reserved", "UserDataReflection.descriptor"]));
    }
}
