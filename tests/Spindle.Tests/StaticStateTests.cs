using System.Reflection;
using System.Runtime.CompilerServices;
using Xunit.Abstractions;

namespace Spindle.Tests;

public class StaticStateTests(ITestOutputHelper output)
{
    [Fact]
    public void List()
    {
        var names = new[] { "Spindle.Host", "Spindle.Host.Raylib", "Stagewise", "Sensa", "Panecraft", "Blipmark", "TolvoEngine", "Spindle.Game", "Spindle" };
        foreach (var n in names)
        {
            var asm = Assembly.Load(n);
            foreach (var t in asm.GetTypes())
            {
                if (t.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral) continue;
                    if (f.IsInitOnly && !Mutable(f.FieldType, new())) continue;
                    output.WriteLine($"{n}|{t.FullName}.{f.Name}|{f.FieldType.Name}|{(f.IsInitOnly ? "ro" : "rw")}");
                }
            }
        }
    }

    static bool Mutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Type) || typeof(Delegate).IsAssignableFrom(type) || type.IsPointer)
            return false;
        if (type.IsArray) return true;
        if (!seen.Add(type)) return false;
        if (type.IsInterface || type.IsAbstract && !type.IsSealed) return true;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || Mutable(f.FieldType, seen)) return true;
        return false;
    }
}
