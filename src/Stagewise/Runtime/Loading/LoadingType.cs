namespace Stagewise.Loading;

/// <summary>The game's loading screens by index.</summary>
public enum LoadingType
{
    Transparent = 0,
    Progress = 1,
    Waiting = 2,
    Fade = 3,
}
