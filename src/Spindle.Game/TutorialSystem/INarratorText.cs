namespace Spindle.Game.TutorialSystem;

/// <summary>The narrator's speech text as it needs it: the text, its laid-out height and how much of it shows.</summary>
public interface INarratorText
{
    void SetText(string text);

    int Length { get; }

    float PreferredHeight { get; }

    int MaxVisibleCharacters { get; set; }
}
