using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit;

namespace Paydirt.Tests.Architecture;

/// <summary>
/// Nothing of a game may outlive its run: tests run games side by side and a restart is a new run in the same
/// process. So the rules and the content keep no state in static fields; what looks static is a property over
/// the current run's state.
/// </summary>
public sealed class NoRunStateInStaticsTests
{
    private static readonly Type[] mutableKinds =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(SortedDictionary<,>),
    ];

    [Theory]
    [InlineData("Paydirt.Game")]
    [InlineData("Paydirt.Content")]
    public void The_rules_and_the_content_keep_no_mutable_static_field(string assemblyName)
    {
        var assembly = Assembly.Load(assemblyName);
        var offenders = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false))
                continue;
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsLiteral || f.IsDefined(typeof(CompilerGeneratedAttribute), false) || f.Name.Contains('<'))
                    continue;
                if (!f.IsInitOnly || IsMutableContainer(f.FieldType))
                    offenders.Add($"{type.FullName}.{f.Name}");
            }
        }
        Assert.Empty(offenders);
    }

    // Tables of numbers and small records, written once at start-up, are constants in all but name.
    private static bool IsMutableContainer(Type t) =>
        (t.IsArray && !t.GetElementType()!.IsValueType && t != typeof(Type[]))
        || (t.IsGenericType && mutableKinds.Contains(t.GetGenericTypeDefinition()));
}
