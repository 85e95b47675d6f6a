using Spindle.Host.Scenes;
using TolvoEngine.Runtime;

namespace TolvoEngine.Timing;

/// <summary>Plays the feedback of a style chosen by name.</summary>
public class VariantStyleObject : Component
{
    public VariantStyleInfo[] datas = Array.Empty<VariantStyleInfo>();

    /// <summary>Plays the first entry named <paramref name="style"/>, when its feedback is set.</summary>
    public void ExecuteStyle(string style)
    {
        foreach (var info in datas)
        {
            if (info is null || !string.Equals(info.styleName, style, StringComparison.Ordinal))
                continue;
            if (info.feedBackAction is { IsAlive: true } action)
                action.Play();
            return;
        }
    }

    protected override void OnCloned(Component source)
    {
        // The entries are plain records: the copy gets its own, pointing at the copied feedbacks.
        var tree = new CopiedTree(source, this);
        var copies = new VariantStyleInfo[datas.Length];
        for (var i = 0; i < datas.Length; i++)
        {
            if (datas[i] is { } info)
                copies[i] = new VariantStyleInfo { styleName = info.styleName, feedBackAction = tree.Map(info.feedBackAction) };
        }
        datas = copies;
    }
}
