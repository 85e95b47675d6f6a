using Spindle.Host.Scenes;

namespace Stagewise.Commands;

/// <summary>Told once per add command: the element's instance, or none when it could not be opened.</summary>
public delegate void OnAddCommandCompleted(GameObject? instance);
