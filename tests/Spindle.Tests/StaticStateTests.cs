/*
 * Searches by reflection for static fields that could carry state from one run into the next, in
 * the assemblies of the listed name families beside the test executable. One test gathers the
 * fields that are neither constant, nor read-only with an unchangeable type, nor covered by the
 * table, and fails with their names. The other goes the opposite way and checks that each key of
 * the table still names a type or field that exists. Both use the same assembly list and the same
 * name form, in which nested types are joined by dots, so a key must be written that way to match.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Spindle.Tests;

/// <summary>
/// A run's mutable state lives in the run-state owners (the host's <c>HostState</c>, the flow's
/// <c>FlowState</c>, the game's <c>GameState</c>), made afresh with each host. A static field that can
/// change outside them would carry one run into the next, so every one found here fails the test unless
/// the list below says why it may stay. New state goes into an owner; a new entry here needs its reason.
/// </summary>
public class StaticStateTests
{
    /// <summary>Type, or type and field, that may hold process-wide state, with the reason.</summary>
    private static readonly Dictionary<string, string> allowed = new()
    {
        ["Spindle.Host.Hosting.HostState"] = "the owner itself: which run is current, and the slot numbers of its state types",
        ["Spindle.Host.Rendering.Graphics.backendVersion"] = "counted per process so the texture caches, which outlive a run, see every backend change",
        ["Spindle.Host.Rendering.SpriteAtlas"] = "cache of atlas files read from disk; dropped when the backend changes",
        ["Spindle.Host.Rendering.TextureCache"] = "cache of texture files read from disk; dropped when the backend changes",
        ["Spindle.Host.UI.Text.FontAsset"] = "the shipped font, read from disk once",
        ["Spindle.Host.UI.Text.TextSettings"] = "the text settings asset, installed once at start-up by its field's name",
        ["Spindle.Host.Rendering.Shader"] = "shader names interned as ids, the same in every run",
        ["Spindle.Host.Scenes.ObjectCloner"] = "what cloning knows about each type's fields",
        ["Spindle.Host.Scenes.World.overrides"] = "which component types override which hooks",
        ["Stagewise.Elements.ElementTypes"] = "which element classes exist, found by reflection once",
        ["TolvoEngine.Reflection.MemberAccessors"] = "compiled accessors of the members tweens reach by name, the same in every run",
        ["Spindle.Game.GamePlay.Graphics.GridGraphicContainer"] = "which template field serves which graphic type",
        ["Spindle.Host.UI.Text.RichTextParser"] = "per-thread scratch stacks, emptied by each parse",
        ["Spindle.Host.Particles.ParticleSystem.family"] = "per-thread scratch list, filled and emptied by one call",
        ["Spindle.Host.UI.UIRaycaster.sorted"] = "scratch list, refilled by each raycast",
        ["Spindle.Host.UI.RoundedCorners"] = "scratch lists, refilled by each clip",
        ["Spindle.Game.Data.SavedValues.refusedCount"] = "per-thread count of saved values a read replaced by fresh ones; a reader compares it before and after its own parse",
        ["Spindle.Game.Core.GameUtilities.TextNumberWriter"] = "scratch buffer and cursor of one write, so number texts allocate nothing",
        ["Spindle.Game.Core.GameUtilities.LongReader"] = "a static reader the game names; its cursor belongs to one read",
        ["Spindle.Game.Core.GameUtilities.StringReader"] = "a static reader the game names; its cursor belongs to one read",
        ["Spindle.Host.Hosting.Application.persistentDataPath"] = "where the process keeps user data, set once at start-up (tests: a temp folder)",
        ["Spindle.Host.Assets.AssetRoot.path"] = "where the process reads assets, set once at start-up",
        ["Spindle.Host.Rendering.DisplaySettings.state"] = "the simulated phone's insets: launch options that outlive a host",
        ["Spindle.Host.Assets.Resources.registered"] = "assets registered in code, like the files on disk they stand beside",
        ["Spindle.Host.Diagnostics.Log.sink"] = "the log seam: where the process writes its log",
        ["Spindle.Host.Rendering.SpriteAtlas.AtlasJson"] = "generated JSON metadata of the atlas file, frozen once made",
        ["Spindle.Game.GamePlay.Data.LevelJsonContext"] = "generated JSON metadata of the level file, frozen once made",
        ["Spindle.Game.GamePlay.Data.LevelInfoJsonContext"] = "generated JSON metadata of the level-info blocks, frozen once made",
        ["Spindle.Host.Serialization.HostJsonContext"] = "generated JSON metadata of the host's clips and controllers, frozen once made",
        ["Spindle.Host.Sdl.NativeHeap.mallopt"] = "the C library's entry point, looked up once for the process",
        ["Spindle.Host.Sdl.NativeHeap.mallocTrim"] = "the C library's entry point, looked up once for the process",
        ["Spindle.Host.Sdl.NativeHeap.resolved"] = "whether the C library's entry points were looked up, once for the process",
        ["Spindle.Host.Sdl.NativeHeap.loading"] = "the C library's heap mode, which is the process's own",
        ["Spindle.Game.GamePlay.Data.LevelDataLoader.levelInfo"] = "the level file's JSON metadata, frozen once made",
        ["Spindle.Game.GamePlay.Data.LevelDataLoader.indentedLevelInfo"] = "the level file's JSON metadata for indented writing, frozen once made",
        ["Spindle.Host.Diagnostics.Log.verbose"] = "a launch option: whether per-event lines are written, for the whole process",
        ["Spindle.Host.Diagnostics.ConsoleLogSink.Instance"] = "the console log sink, stateless",
        ["Spindle.Host.Rendering.Sprite.White"] = "the blank sprite every image without one shares; nothing writes it",
        ["Spindle.Host.UI.Immediate.GuiContext"] = "Dear ImGui's native context and font atlas, made once per process on first use; each run's GUI state is its own",
        ["Spindle.Host.Sdl.AlsaErrorSilencer"] = "a native error handler installed once per process",
        ["Spindle.Host.Sdl.X11DisplayWatch.lost"] = "Xlib keeps one display-lost handler per process; this is what it runs before the process ends",
    };

    /// <summary>
    /// An assembly belongs here when its name equals an entry or starts with the entry and a dot:
    /// "Spindle" takes in "Spindle.Host" but would not take in "SpindleTools". A new family of
    /// assemblies has to be added, or its static fields go unchecked.
    /// </summary>
    private static readonly string[] ours = ["Spindle", "Stagewise", "Sensa", "Panecraft", "Blipmark", "TolvoEngine"];

    /// <summary>Every assembly of ours next to the executable (libraries it does not use yet included), less the test support.</summary>
    private static List<Assembly> OurAssemblies()
    {
        // Seeded through a type it defines, and kept at index 0 because the loop compares each
        // file name with that entry to avoid adding the assembly twice.
        var found = new List<Assembly> { typeof(LaunchOptions).Assembly };
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "*.dll"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var ourName = Array.Exists(ours, o => name == o || name.StartsWith(o + ".", StringComparison.Ordinal));
            // The suffix checks drop the test projects and their support, whose static fields
            // belong to no run: "Stagewise.Tests" matches a family but is left out by its ending.
            if (!ourName || name == found[0].GetName().Name || name.EndsWith(".Tests", StringComparison.Ordinal) || name.EndsWith(".Testing", StringComparison.Ordinal))
                continue;
            // Loaded by name because the runtime loads an assembly on first use, so a library no
            // test has touched yet would be missing from the loaded ones. A failed load throws and
            // fails the calling test.
            found.Add(Assembly.Load(name));
        }
        return found;
    }

    /// <summary>
    /// Whether a value of the type can change once stored: classes with a writable field anywhere inside,
    /// collections, interfaces and open bases. Strings, delegates, reflection objects, frozen JSON options
    /// and values copied by value (structs) cannot be changed through a read-only field.
    /// </summary>
    private static bool Mutable(Type type, HashSet<Type> seen)
    {
        // These types end the search without a look at their own fields. A writable static field
        // of such a type, say a static int, is still caught, because the caller tests whether the
        // field itself is read-only first.
        if (type.IsValueType || type.IsPointer || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(MemberInfo).IsAssignableFrom(type) || type == typeof(JsonSerializerOptions))
            return false;
        // A read-only array is taken for a lookup table.
        if (type.IsArray)
            return false;
        // A type met before answers false, which stops endless recursion on types that refer to
        // themselves. Nothing is lost: the first visit examines that type in full, and a true from
        // it travels up through the pending calls.
        if (!seen.Add(type))
            return false;
        // The declared type does not tell what object is stored, so the answer is the cautious
        // one. A read-only static field declared as an interface therefore needs an entry in the
        // table, even if the object behind it is unchangeable.
        if (type.IsInterface || type.IsAbstract)
            return true;
        // Climbs the base types one at a time because reflection does not return the private
        // fields of a base class when asked on the derived one. A plain object, as used for locks,
        // skips the loop and counts as unchangeable.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // One writable field settles it; a read-only field passes the question on to its
                // type. A class with just a read-only int is unchangeable, while one with a
                // read-only List<int> is not, since the list keeps its count in a writable field.
                if (!f.IsInitOnly || Mutable(f.FieldType, seen))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Looks for the field's type and for the field, then repeats both with each enclosing type. A
    /// field f in class C nested in A.B tries A.B.C, A.B.C.f, A.B and A.B.f, so an entry for an
    /// outer type also covers what is nested in it.
    /// </summary>
    private static bool IsAllowed(FieldInfo field)
    {
        for (var type = field.DeclaringType; type is not null; type = type.DeclaringType)
        {
            // Reflection writes nested types with a plus sign and the table with a dot. The type
            // comes from an assembly's own definitions, which have a full name, so the null check
            // can be waived.
            var name = type.FullName!.Replace('+', '.');
            if (allowed.ContainsKey(name) || allowed.ContainsKey($"{name}.{field.Name}"))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Gives the name in the form of the table's keys, so a reported line can be copied there as it
    /// is.
    /// </summary>
    private static string Describe(FieldInfo field) => $"{field.DeclaringType!.FullName!.Replace('+', '.')}.{field.Name}";

    [Fact]
    public void No_mutable_static_field_lives_outside_the_run_state_owners()
    {
        // Offenders are gathered first and asserted once at the end, so a single run lists them
        // all.
        var found = new List<string>();
        foreach (var assembly in OurAssemblies())
        {
            foreach (var type in assembly.GetTypes())
            {
                // Skips types marked as generated, such as closure classes, whose writable static
                // fields cache delegates. The mark is read from the type alone: the backing field
                // of a static auto-property sits in an ordinary type and is still checked, under
                // its generated name.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
                    continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // A constant or a read-only string passes, a read-only List<int> or a plain
                    // static int does not, unless listed. The empty set must be new for each
                    // field: with a shared one, the second List<int> field would meet its type as
                    // already seen and slip through.
                    if (field.IsLiteral || (field.IsInitOnly && !Mutable(field.FieldType, [])) || IsAllowed(field))
                        continue;
                    found.Add(Describe(field));
                }
            }
        }
        Assert.True(found.Count == 0, "mutable static state outside the run-state owners (move it into one, or list it with its reason):\n" + string.Join("\n", found));
    }

    [Fact]
    public void Every_allowed_entry_still_names_something()
    {
        // Holds types and fields together, since a key may name either. Renaming a listed field or
        // moving its type leaves the old key without a match here, which keeps dead reasons out of
        // the table.
        var names = new HashSet<string>();
        foreach (var assembly in OurAssemblies())
        {
            foreach (var type in assembly.GetTypes())
            {
                var name = type.FullName!.Replace('+', '.');
                names.Add(name);
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    names.Add($"{name}.{field.Name}");
            }
        }
        // Tries all keys before failing, so several stale entries show up in one run.
        Assert.All(allowed.Keys, key => Assert.Contains(key, names));
    }
}
