namespace Stagewise.Commands;

/// <summary>Told once per release command: true when the element was released.</summary>
public delegate void OnReleaseCommandCompleted(bool isReleased);
