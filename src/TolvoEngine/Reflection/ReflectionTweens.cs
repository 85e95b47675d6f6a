using TolvoEngine.Runtime;

namespace TolvoEngine.Reflection;

/// <summary>What the reflection tweens share: writing the main member and then every extra one.</summary>
internal static class ReflectionTweens
{
    public static void Write<T>(ReflectedMember main, ReflectedMember[] extras, T value)
    {
        if (main.HasTarget)
            main.SetValue(value);
        for (var i = 0; i < extras.Length; i++)
        {
            var extra = extras[i];
            if (extra is not null && extra.HasTarget)
                extra.SetValue(value);
        }
    }

    public static ReflectedMember[] CloneAll(ReflectedMember[] members, CopiedTree tree)
    {
        var copies = new ReflectedMember[members.Length];
        for (var i = 0; i < members.Length; i++)
            copies[i] = members[i]?.CloneFor(tree)!;
        return copies;
    }
}
