namespace Spindle.Game.UI.Review;

/// <summary>What a successful review request hands back; needed to launch the review once.</summary>
public sealed class ReviewInfo
{
    public ReviewInfo(int id)
    {
        Id = id;
    }

    public int Id { get; }
}
