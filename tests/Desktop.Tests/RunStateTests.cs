using System.Reflection;
using System.Runtime.CompilerServices;
using DepotDriver.Game.Flow;
using DepotDriver.Platform.Core;

namespace DepotDriver.Desktop.Tests;

/// <summary>Run-wide state lives in the run (<see cref="RunContext"/>), never in a static field that
/// two runs, or two tests side by side, would share.</summary>
public sealed class RunStateTests
{
    public static TheoryData<string> Assemblies => new() { typeof(Program).Assembly.GetName().Name!, typeof(LaunchChoice).Assembly.GetName().Name!, typeof(RunContext).Assembly.GetName().Name! };

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Assembly_HasNoAssignableStaticField(string name)
    {
        var assembly = new[] { typeof(Program), typeof(LaunchChoice), typeof(RunContext) }.Select(t => t.Assembly).Single(a => a.GetName().Name == name);
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Auto-property backing fields count; the compiler's own lambda caches do not.
        var assignable = assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(statics).Select(f => (Type: t, Field: f)))
            .Where(x => !x.Field.IsLiteral && !x.Field.IsInitOnly)
            .Select(x => x.Type.FullName + "." + x.Field.Name)
            .ToList();
        Assert.Empty(assignable);
    }
}
