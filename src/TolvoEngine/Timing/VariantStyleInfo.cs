namespace TolvoEngine.Timing;

/// <summary>A style name and the feedback that plays it.</summary>
public sealed class VariantStyleInfo
{
    public string styleName = string.Empty;

    public FeedBackAction? feedBackAction;
}
