using Spindle.Host.Scenes;

namespace Spindle.Host.UI;

/// <summary>A component that sets rectangles (layout groups, size fitters), rebuilt by <see cref="LayoutRebuilder"/>.</summary>
internal interface ILayoutNode
{
    RectTransform? LayoutRect { get; }

    /// <summary>0 for size fitters (they size their object before its group places the children), 1 for groups.</summary>
    int LayoutStage { get; }

    bool Marked { get; set; }

    int RecordedSignature { get; set; }

    /// <summary>A hash of what the rebuild reads; a change means it must run again.</summary>
    int ComputeSignature();

    void Rebuild();
}
