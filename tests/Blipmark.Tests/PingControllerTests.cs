using System.Text.Json.Nodes;
using Spindle.Host.Diagnostics;
using Spindle.Host.Hosting;
using Spindle.Host.Prefs;
using Spindle.Host.Scenes;

namespace Blipmark.Tests;

public class PingControllerTests
{
    private readonly GameHost host = GameHost.Create();
    private readonly MemoryPrefsStore prefs = new();
    private readonly List<string> events = new();
    private readonly Action<string, bool> record;

    public PingControllerTests()
    {
        StoredPrefs.Store = prefs;
        record = (id, lit) => events.Add((lit ? "+" : "-") + id);
        PingController.OnPingChanged += record;
    }

    private static string Stored()
    {
        PingController.Save();
        return StoredPrefs.GetString(PingController.k_PrefsKey);
    }

    private static void AssertJson(string expected, string actual) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), JsonNode.Parse(actual)), $"expected {expected}\n  actual {actual}");

    private static string Node(string id, string? parent, int value, bool hasChild) =>
        $"\"{id}\":{{\"id\":\"{id}\",\"parentId\":{(parent is null ? "null" : $"\"{parent}\"")},\"value\":{value},\"hasChild\":{(hasChild ? "true" : "false")}}}";

    /// <summary>Runs "push:id", "push+:id" (add if lit), "pop:id", "pop!:id" (force), "pop-:id" (remove when dark).</summary>
    private static void Run(string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (verb, id) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            switch (verb)
            {
                case "push": PingController.Push(id, false); break;
                case "push+": PingController.Push(id, true); break;
                case "pop": PingController.Pop(id, false, false); break;
                case "pop!": PingController.Pop(id, true, false); break;
                case "pop-": PingController.Pop(id, false, true); break;
                default: throw new ArgumentException(step);
            }
        }
    }

    public static TheoryData<string, string, string, string> Sequences() => new()
    {
        // A push on an empty store creates the child and lights its missing ancestors on the way.
        {
            "push:a/b/c",
            "+a/b/c +a/b +a +a +a/b",
            "a a/b a/b/c",
            "{\"nodes\":{" + Node("a/b/c", "a/b", 1, false) + "," + Node("a/b", "a", 0, true) + "," + Node("a", null, 0, true) + "},\"childrenMap\":{\"a/b\":[\"a/b/c\"],\"a\":[\"a/b\"]}}"
        },
        // Popped again (kept): the child is dark at 0 and the ancestors go dark with it.
        {
            "push:a/b/c pop:a/b/c",
            "-a/b/c -a/b -a",
            "",
            "{\"nodes\":{" + Node("a/b/c", "a/b", 0, false) + "," + Node("a/b", "a", 0, false) + "," + Node("a", null, 0, false) + "},\"childrenMap\":{\"a/b\":[],\"a\":[\"a/b\"]}}"
        },
        // A second push of a lit id changes nothing; with add-if-lit it counts quietly, and one pop keeps it lit.
        {
            "push:x push:x push+:x pop:x",
            "",
            "x",
            "{\"nodes\":{" + Node("x", null, 1, false) + "},\"childrenMap\":{}}"
        },
        // A forced pop clears every count at once; a pop with removal forgets a dark root.
        {
            "push:x push+:x push+:x pop!:x push:y pop-:y",
            "-y",
            "",
            "{\"nodes\":{" + Node("x", null, 0, false) + "},\"childrenMap\":{}}"
        },
        // Pushing a known child again lights every ancestor again, not only its parent.
        {
            "push:a/b/c pop:a/b/c push:a/b/c",
            "+a/b/c +a/b +a",
            "a a/b a/b/c",
            "{\"nodes\":{" + Node("a/b/c", "a/b", 1, false) + "," + Node("a/b", "a", 0, true) + "," + Node("a", null, 0, true) + "},\"childrenMap\":{\"a/b\":[\"a/b/c\"],\"a\":[\"a/b\"]}}"
        },
        // A node popped while a child is lit stays lit, and so does its parent; its place in the parent's list stays.
        {
            "push:a/b push:a/b/c pop:a/b",
            "+a/b",
            "a a/b a/b/c",
            "{\"nodes\":{" + Node("a/b", "a", 0, true) + "," + Node("a/b/c", "a/b", 1, false) + "," + Node("a", null, 0, true) + "},\"childrenMap\":{\"a\":[\"a/b\"],\"a/b\":[\"a/b/c\"]}}"
        },
        // A parent lit for its child and then pushed itself is listed under its own parent once.
        {
            "push:m/n/o push:m/n",
            "+m/n +m",
            "m m/n",
            "{\"nodes\":{" + Node("m/n/o", "m/n", 1, false) + "," + Node("m/n", "m", 1, true) + "," + Node("m", null, 0, true) + "},\"childrenMap\":{\"m/n\":[\"m/n/o\"],\"m\":[\"m/n\"]}}"
        },
        // A lit parent of its own keeps its count when its last child goes dark.
        {
            "push:p push:p/q pop:p/q",
            "-p/q +p",
            "p",
            "{\"nodes\":{" + Node("p", null, 1, false) + "," + Node("p/q", "p", 0, false) + "},\"childrenMap\":{\"p\":[]}}"
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void PushAndPopSequencesLeaveTheStoreAndTheEventsAsExpected(string steps, string lastEvents, string lit, string json)
    {
        var allSteps = steps.Split(' ');
        // Events are compared for the last step only, where they tell the story.
        Run(string.Join(' ', allSteps[..^1]));
        events.Clear();
        Run(allSteps[^1]);
        Assert.Equal(lastEvents, string.Join(' ', events));
        foreach (var id in new[] { "a", "a/b", "a/b/c", "x", "y", "m", "m/n", "m/o", "p", "p/q" })
            Assert.True(lit.Split(' ').Contains(id) == PingController.IsActive(id), id);
        AssertJson(json, Stored());
    }

    [Fact]
    public void TheStoreIsWrittenWhenTheApplicationLosesFocusAndReadWhenTheControllerIsMade()
    {
        var controller = new GameObject("dots").AddComponent<PingController>();
        PingController.Push("shop/coins", false);
        host.SetFocus(false);
        var saved = StoredPrefs.GetString(PingController.k_PrefsKey);
        Assert.Contains("shop/coins", saved);
        Assert.Same(controller, PingController.Instance);

        // A new run reads the stored text back.
        GameHost.Create();
        StoredPrefs.Store = prefs;
        new GameObject("dots").AddComponent<PingController>();
        Assert.True(PingController.IsActive("shop"));
        Assert.True(PingController.IsActive("shop/coins"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"nodes\":{\"a\":{\"value\":\"many\"}}}")]
    public void AnUnreadableStoredStoreStartsFreshWithOneLineAndTheTextKeptAside(string text)
    {
        StoredPrefs.SetString(PingController.k_PrefsKey, text);
        using var log = Log.Capture();
        new GameObject("dots").AddComponent<PingController>();
        Assert.Empty(PingController.LocationData.nodes);
        Assert.Single(log.Warnings);
        Assert.Equal(text, StoredPrefs.GetString(PingController.UNREADABLE_KEY));
        PingController.Push("a", false);
        Assert.True(PingController.IsActive("a"));
    }

    [Fact]
    public void AStoredStoreWithMissingMapsIsStillUsable()
    {
        StoredPrefs.SetString(PingController.k_PrefsKey, "{}");
        PingController.Push("a/b", false);
        Assert.True(PingController.IsActive("a"));
    }

    [Fact]
    public void ClearingDropsTheStoreAndItsPreference()
    {
        PingController.Push("a", false);
        PingController.Save();
        PingController.ClearData();
        Assert.False(StoredPrefs.HasKey(PingController.k_PrefsKey));
        Assert.False(PingController.IsActive("a"));
        Assert.False(PingController.IsActive(null));
    }
}
