/*
 * Covers feel lists as data: how actions are registered under menu paths, how JSON turns into
 * lists and back, and how players take lists over. The "$type" text in the JSON is a menu path
 * that the registry of SensaRuntime.Current maps to an action class. A list that has been read
 * goes to a player through Load, and the fixture's steps then advance the frames until its effects
 * can be checked. Further tests cover copying a player with its targets and loading a list from a
 * file through the catalogue.
 */
using System.Numerics;
using System.Text.Json;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Mathematics;
using Spindle.Host.Scenes;
using Spindle.Host.Serialization;
using Spindle.Host.UI;

namespace Sensa.Tests;

public class ListDataTests : SensaFixture
{
    [Fact]
    public void EveryRegisteredActionIsMadeByItsMenuPathAndWrittenBackUnderIt()
    {
        var registry = SensaRuntime.Current.Actions;
        // The exact count has to change whenever a built-in action is added or removed. It also
        // needs a registry without the extra "Game/Custom" entry that another test here registers.
        Assert.Equal(47, registry.Entries.Count);
        // Paths are compared after trimming because reading ignores spaces around "$type". Two
        // paths that differ only in outer spaces would name the same action.
        Assert.Equal(registry.Entries.Count, registry.Entries.Select(e => e.MenuPath.Trim()).Distinct().Count());
        foreach (var entry in registry.Entries)
        {
            // Activator needs a public parameterless constructor, so an action without one fails
            // here.
            var selector = new FeelSelector { labelAction = entry.MenuPath, feelAction = (SensaAction)Activator.CreateInstance(entry.Type)! };
            var json = HostJson.Serialize(selector);
            // The path is expected exactly as registered, and with no space after the colon, so
            // this also depends on compact output.
            Assert.Contains($"\"$type\":\"{entry.MenuPath}\"", json);
            var back = JsonSerializer.Deserialize<FeelSelector>(json, HostJson.Options)!;
            Assert.IsType(entry.Type, back.feelAction);
        }
    }

    [Fact]
    public void AListReadsBackWithItsTimingReferencesAndEases()
    {
        const string json = """
            { "loopCount": 2, "delayBetweenLoop": 0.25, "autoTriggerPlay": 0,
              "feelSelectors": [
                { "labelAction": "pop", "feelAction": { "$type": "Transform/Punch Scale", "isPendingPlayer": true,
                    "timing": { "delay": 0.1, "loop": 2 }, "targetObjectReference": { "referenceType": 1, "path": "[Root] / Icon" },
                    "punchAmount": { "X": 0.5, "Y": 0.5, "Z": 0 }, "duration": 0.4 } },
                { "labelAction": "fade", "feelAction": { "$type": " UI/Canvas Group Alpha ", "lerpAnimation": true, "duration": 0.2,
                    "ease": { "easeType": 23, "easeOptions": { "amplitude": 2.5, "period": 0.3, "vibrato": 3, "strength": 1 } },
                    "fixedFrom": true, "fromValue": 0, "target": 1, "canvasGroup": { "referenceType": 1, "path": "[Root]" } } }
              ] }
            """;
        // The second "$type" has spaces around it and must still find its action. Ease type 23 in
        // the JSON is OutBack.
        var list = JsonSerializer.Deserialize<FeelList>(json, HostJson.Options)!;
        Assert.Equal(2, list.loopCount);
        var punch = Assert.IsType<PunchScaleFeel>(list.feelSelectors[0].feelAction);
        Assert.Equal(2, punch.timing.loop);
        Assert.Equal(0.1f, punch.timing.delay);
        Assert.Equal("[Root] / Icon", punch.targetObjectReference.path);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), punch.punchAmount);
        var fade = Assert.IsType<CanvasGroupAlphaFeel>(list.feelSelectors[1].feelAction);
        Assert.Equal(EaseType.OutBack, fade.ease.easeType);
        Assert.Equal(2.5f, fade.ease.easeOptions.amplitude);
        Assert.True(fade.fixedFrom);
    }

    [Fact]
    public void AnUnknownActionIsOneWarningAndAnEmptyEntry()
    {
        // Capture has to start before the JSON is read, since the warning is raised during reading
        // and not when the list is played.
        using var log = Log.Capture();
        var list = JsonSerializer.Deserialize<FeelList>("""{ "feelSelectors": [ { "feelAction": { "$type": "Nope/Nothing" } }, { "feelAction": { "$type": "Misc/Delay Timer", "delay": 2 } } ] }""", HostJson.Options)!;
        // The unknown action leaves a null in its place, so the entries after it keep their index.
        Assert.Null(list.feelSelectors[0].feelAction);
        Assert.Equal(2f, Assert.IsType<DelayTimerFeel>(list.feelSelectors[1].feelAction).delay);
        Assert.Single(log.Warnings);

        player.Load(list);
        player.PlayFeel(); // the empty entry is skipped
        Steps(40);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// A game-side action in its smallest form: it holds the value it animates, so it needs no
    /// scene object. Being private is no obstacle, as the registry is given the type itself.
    /// </summary>
    private sealed class CustomFeel : FeelActionFloat
    {
        public float value;

        public override float CurrentValue => value;

        public override void ExecuteValue(float v) => value = v;
    }

    [Fact]
    public void TheGameAddsItsOwnActionsToTheRegistryOnce()
    {
        var registry = SensaRuntime.Current.Actions;
        registry.Register<CustomFeel>("Game/Custom");
        Assert.Equal(typeof(CustomFeel), registry.FindType("Game/Custom"));
        // A registered type is listed by its menu path, and one that is not registered, like
        // FeelPlayer, by its bare class name.
        Assert.Equal(["Game/Custom", nameof(FeelPlayer)], registry.GetTypeNamesWithAttributePath([typeof(CustomFeel), typeof(FeelPlayer)]));
        // One type may not have two paths, and a path already taken may not be given to another
        // type. Both attempts throw instead of replacing the first entry.
        Assert.Throws<InvalidOperationException>(() => registry.Register<CustomFeel>("Game/Other"));
        Assert.Throws<InvalidOperationException>(() => registry.Register<DelayTimerFeel>("Game/Custom"));
    }

    [Fact]
    public void EveryPlayerLoadedFromOneListOwnsItsActions()
    {
        const string json = """
            { "feelSelectors": [ { "feelAction": { "$type": "UI/Graphic Alpha", "lerpAnimation": true, "duration": 0.3, "target": 0,
                "graphic": { "referenceType": 1, "path": "[Root]" } } } ] }
            """;
        var list = JsonSerializer.Deserialize<FeelList>(json, HostJson.Options)!;
        var first = GameObject.CreateUI("First");
        first.AddComponent<Image>();
        var second = GameObject.CreateUI("Second");
        second.AddComponent<Image>();
        var a = first.AddComponent<FeelPlayer>();
        var b = second.AddComponent<FeelPlayer>();
        a.Load(list);
        b.Load(list);
        // Load gives each player its own action objects, different from the other player's and
        // from those in the list. Sharing them would let one player's running state and resolved
        // target leak into the other.
        Assert.NotSame(a.Selectors[0].feelAction, b.Selectors[0].feelAction);
        Assert.NotSame(list.feelSelectors[0].feelAction, a.Selectors[0].feelAction);

        // The path "[Root]" leads each player to its own object. Only the first one plays, so the
        // second image has to keep its alpha of 1.
        a.PlayFeel();
        Steps(10);
        Assert.Equal(0f, first.GetComponent<Image>()!.Color.A);
        Assert.Equal(1f, second.GetComponent<Image>()!.Color.A); // b's copy drives only b's image
    }

    [Fact]
    public void ACopiedPlayerDrivesTheCopiesOfItsTargets()
    {
        var template = GameObject.CreateTemplate("Coin");
        var icon = GameObject.CreateTemplate("Icon");
        icon.Transform.SetParent(template.Transform, false);
        var image = icon.AddComponent<Image>();
        var templatePlayer = template.AddComponent<FeelPlayer>();
        // The three actions reach the same icon in different ways: a constant component, a
        // constant scene object and a path. Copying must redirect the two constants to the copied
        // icon, while the path is looked up from the copy.
        templatePlayer.AddFeel(new GraphicColorFeel { graphic = new GraphicReference { constant = image }, target = Color.Red });
        templatePlayer.AddFeel(new TransformScaleFeel { targetObjectReference = SceneObjectReference.To(icon), target = new Vector3(2f) });
        templatePlayer.AddFeel(new GraphicAlphaFeel { graphic = ObjectReference.FromPath<GraphicReference>("[Root] / Icon"), target = 0.5f });

        var copy = GameObject.Instantiate(template);
        var copyPlayer = copy.GetComponent<FeelPlayer>()!;
        copyPlayer.PlayFeel();
        Steps(5);

        var copiedImage = copy.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        // Red comes from the first action and the alpha of 0.5 from the third, so this one colour
        // shows that both the constant and the path reached the copy.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), copiedImage.Color);
        Assert.Equal(new Vector3(2f), copy.Transform.GetChild(0).LocalScale);
        Assert.Equal(Color.White, image.Color); // the template is untouched
        Assert.NotSame(templatePlayer.Selectors[0].feelAction, copyPlayer.Selectors[0].feelAction);
    }

    [Fact]
    public void ListsLoadThroughTheAssetCatalogue()
    {
        // The random folder name keeps test runs at the same time from sharing files.
        var folder = Path.Combine(Path.GetTempPath(), "sensa-lists-" + Guid.NewGuid().ToString("N"));
        var previous = AssetRoot.Path;
        Directory.CreateDirectory(Path.Combine(folder, "Feel"));
        // The empty path means the player's own object, which is why the scale is later read from
        // the player.
        File.WriteAllText(Path.Combine(folder, "Feel", "Bounce.json"), """
            { "feelSelectors": [ { "feelAction": { "$type": "Transform/Scale", "target": { "X": 3, "Y": 3, "Z": 3 },
                "targetObjectReference": { "referenceType": 1, "path": "" } } } ] }
            """);
        AssetRoot.Path = folder;
        try
        {
            var handle = Catalogue.LoadAssetAsync<FeelList>("Feel/Bounce.json");
            // The handle is checked only after a frame has been stepped; the result must not be
            // read before IsDone.
            Step();
            Assert.True(handle.IsDone);
            var list = handle.Result!;
            // The list takes its name from the file, without folder or extension.
            Assert.Equal("Bounce", list.Name);
            player.Load(list);
            player.PlayFeel();
            Steps(3);
            Assert.Equal(new Vector3(3f), player.Transform.LocalScale);
        }
        finally
        {
            // AssetRoot.Path is static, so it is put back even when an assertion throws; otherwise
            // later tests would look for assets in a deleted folder.
            AssetRoot.Path = previous;
            Directory.Delete(folder, recursive: true);
        }
    }
}
