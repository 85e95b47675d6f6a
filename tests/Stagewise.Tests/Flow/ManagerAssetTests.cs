/*
 * Reads a manager from JSON, enables it and checks the resulting definitions, then writes it out
 * and reads it back. Definitions are created from their elementClass text, so the test covers
 * short names, full names and a class that is not an element.
 */
using Spindle.Host.Diagnostics;
using Spindle.Host.Serialization;
using Stagewise.Elements;
using Stagewise.Tests.Fixtures;

namespace Stagewise.Tests.Flow;

public sealed class ManagerAssetTests
{
    [Fact]
    public void The_manager_reads_its_definitions_by_class_and_skips_classes_that_are_not_elements()
    {
        const string json = """
            {"elementCollection":{"elements":[
              {"elementClass":"PopupA","reference":{"key":"Popups/A","isScene":false},"releaseMode":2,"activeMode":0},
              {"elementClass":"System.String","reference":{"key":"x"}},
              {"elementClass":"Stagewise.Tests.Fixtures.SceneScreen","includeInBuild":false,"reference":{"key":"Menu","isScene":true}}
            ]},"sortingOrderOffset":10}
            """;
        using var log = Log.Capture();
        Assert.True(HostJson.TryDeserialize<StagewiseManager>(json, out var manager, out var error), error);
        manager!.Enable();

        var elements = manager.elementCollection.elements;
        // Three entries go in and System.String is dropped with a logged error, leaving two.
        Assert.Equal(2, elements.Length);
        var popup = Assert.IsType<PopupA>(elements[0]);
        Assert.Equal(typeof(PopupA), popup.elementType);
        // Enum values are stored as numbers: releaseMode 2 reads as NONE_RELEASE and activeMode 0
        // as SINGLETON.
        Assert.Equal(ElementReleaseMode.NONE_RELEASE, popup.releaseMode);
        Assert.Equal(ElementActiveMode.SINGLETON, popup.activeMode);
        Assert.Equal("Popups/A", popup.reference.key);
        Assert.True(elements[1].reference.IsScene());
        // The definition is in the array, but includeInBuild is false, so the lookup by type does
        // not return it.
        Assert.Null(manager.elementCollection.GetElement(typeof(SceneScreen)));
        Assert.Equal(10, manager.sortingOrderOffset);
        // The JSON has no planeDistance, so 100 is the default value.
        Assert.Equal(100, manager.planeDistance);
        Assert.Equal(["Stagewise: Element class System.String not found"], log.Errors);

        var written = HostJson.Serialize(manager);
        // The short name "PopupA" that was read is written back as the full type name.
        Assert.Contains("\"elementClass\":\"Stagewise.Tests.Fixtures.PopupA\"", written, StringComparison.Ordinal);
        Assert.True(HostJson.TryDeserialize<StagewiseManager>(written, out var again, out _));
        Assert.Equal(2, again!.elementCollection.elements.Length);
    }
}
