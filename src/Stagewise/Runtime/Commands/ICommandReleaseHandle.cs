namespace Stagewise.Commands;

/// <summary>A release waiting for a hide animation; <see cref="Next"/> lets it go on.</summary>
public interface ICommandReleaseHandle
{
    void Next();
}
