using System.Numerics;
using Spindle.Host.Rendering;
using Spindle.Host.Scenes;

namespace Spindle.Game.TutorialSystem;

/// <summary>One tutorial step: what to focus, the hole, the hand, the narrator's text and the tap action.</summary>
public sealed class TutorialActiveData
{
    public enum TypeFocus
    {
        Circle = 0,
        Rectangle = 1,
    }

    /// <summary>The hand: its graphic inside the tap area, the tap area and the action of a tap.</summary>
    public sealed class FocusData
    {
        public Vector2 posGraphic;
        public Vector3 handScale = Vector3.One;
        public Vector2 clickSize = new(175f, 175f);
        public Action? onClick;
        public Vector2 targetOffset;
    }

    /// <summary>An extra decoration: the overlay's object by index, placed relative to the hand.</summary>
    public struct OtherData
    {
        public int id;
        public Vector2 pos;
    }

    public bool overrideCanvas;
    public Transform? target;
    public Camera? cameraConvert;
    public Vector2 targetOffset;
    public TypeFocus typeFocus;
    public FocusData focusData = new();
    public Vector2 focusSize = new(175f, 175f);
    public Sprite? sprite;
    public float delayTime;
    public string? textContent;
    public bool closeOnFinish = true;
    public List<OtherData>? otherData;
}
