namespace Spindle.Host.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (except objects kept across loads) first.</summary>
    Single,
    Additive,
}
