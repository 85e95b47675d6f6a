namespace Spindle.Game.UI.Review;

/// <summary>One request or launch of the review service; a routine waits until <see cref="IsDone"/>.</summary>
public sealed class ReviewOperation<T>
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public T? Result { get; private set; }

    /// <summary>Ends the operation with a result; later ends change nothing.</summary>
    public void Complete(T result)
    {
        if (IsDone)
            return;
        Result = result;
        IsDone = true;
    }

    /// <summary>Ends the operation with an error (none is not an error); later ends change nothing.</summary>
    public void Fail(ReviewErrorCode error)
    {
        if (IsDone)
            return;
        Error = error == ReviewErrorCode.NoError ? ReviewErrorCode.ErrorRequestingFlow : error;
        IsDone = true;
    }
}
