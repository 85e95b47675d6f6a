using System.Numerics;
using Spindle.Host.Assets;

namespace Stagewise.Elements;

/// <summary>The flow's configuration: every element definition and the canvas settings shared by all screens.</summary>
public sealed class StagewiseManager : DataAsset
{
    public ElementCollection elementCollection = new();
    public int sortingOrderOffset = 5;
    public int planeDistance = 100;
    public int loadingShieldSortingOrder = 100;
    public Vector2 referenceResolution = new(1080f, 2280f);

    protected override void OnEnable()
    {
        foreach (var element in elementCollection.elements)
            element?.Enable();
    }
}
