/*
 * Checks the starting values in GlobalVars and that Reset restores them. The second test finds the
 * fields by reflection, so a public static field added later is covered without editing the test.
 * It takes a snapshot, changes each field through Different, proves that the change took hold,
 * calls Reset and compares with the snapshot.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Umbrafell.Tests.State;

public class ResetTests : GlobalStateTest
{
    private static IEnumerable<FieldInfo> StateFields() =>
        typeof(GlobalVars).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => !f.IsLiteral && !f.IsInitOnly);

    [Fact]
    public void Starting_values_are_the_documented_ones()
    {
        Assert.Equal(("", 5, "en", "Archer"), (GlobalVars.SavePath, GlobalVars.NbStage, GlobalVars.Language, GlobalVars.Classe));
        Assert.True(GlobalVars.Effects && GlobalVars.Music);
        Assert.False(GlobalVars.Privacy || GlobalVars.Load || GlobalVars.IsBoss || GlobalVars.IsLand || GlobalVars.IsQuest);
    }

    [Fact]
    public void Reset_puts_back_every_field_even_ones_added_later()
    {
        var initial = StateFields().ToDictionary(f => f, f => f.GetValue(null));

        foreach (var f in StateFields()) f.SetValue(null, Different(f.FieldType, f.GetValue(null)));
        // Guards against an empty pass: a field that Different left equal to its snapshot would
        // look restored even if Reset skipped it.
        foreach (var f in StateFields())
            Assert.False(Equals(initial[f], f.GetValue(null)), $"could not change {f.Name} for the test");

        GlobalVars.Reset();

        foreach (var f in StateFields())
            Assert.True(Equals(initial[f], f.GetValue(null)), $"Reset leaves {f.Name} at {f.GetValue(null)}");
    }

    private static object? Different(Type type, object? current)
    {
        if (type == typeof(int)) return (int)current! + 7;
        if (type == typeof(bool)) return !(bool)current!;
        // Concatenation treats null as empty, so a null string becomes "#" and still differs.
        if (type == typeof(string)) return (string?)current + "#";
        if (type == typeof(float)) return (float)current! + 1f;
        if (current != null) return null;
        // A component reference: any instance will do to see that Reset clears it.
        return RuntimeHelpers.GetUninitializedObject(type);
    }
}
