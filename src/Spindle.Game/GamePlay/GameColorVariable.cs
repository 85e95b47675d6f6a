/*
 * Holds colour sets and the materials they are written to. SetDifficulty picks an index, keeps it
 * in currentIndex and pushes that set's colours into the material properties; CurrentIndex and
 * GetData then report the choice without drawing again. A material that is null is skipped, and
 * the others still get their colours.
 */
using System.Text.Json.Serialization;
using Spindle.Game.GamePlay.Data;
using Spindle.Game.GamePlay.Graphics;
using Spindle.Host.Assets;
using Spindle.Host.Diagnostics;
using Spindle.Host.Rendering;
using HostColor = Spindle.Host.Mathematics.Color;
using Spindle.Game.Core.RunState;

namespace Spindle.Game.GamePlay;

/// <summary>
/// The board's colour sets by difficulty: Hard takes the second-to-last set, SuperHard the last and
/// Normal any one before those. Choosing a set writes its colours into the shared board materials.
/// </summary>
public sealed class GameColorVariable : DataAsset, IGameColorSet
{
    public static readonly int COLOR_ID = Shader.PropertyToID("_Color");
    public static readonly int SHADOW_COLOR_ID = Shader.PropertyToID("_ShadowColor");
    public static readonly int COLOR_HOLE_ID = Shader.PropertyToID("_ColorHole");
    public static readonly int OUTLINE_COLOR_ID = Shader.PropertyToID("_OutlineColor");

    public struct Color3
    {
        public HostColor main;
        public HostColor shadow;
        public HostColor sub;
    }

    public struct Color2
    {
        public HostColor main;
        public HostColor shadow;
    }

    public sealed class ColorData
    {
        public Color3 holeColor;
        public Color2 machineSize;
        public Color2 machineCenter;
        public HostColor textOutlineColor;
    }

    public ColorData[] colorData = [];

    [JsonIgnore]
    public Material? holeMaterial;

    [JsonIgnore]
    public Material? machineCenter;

    [JsonIgnore]
    public Material? machineSize;

    [JsonIgnore]
    public Material? inGameTextMaterial;

    public int currentIndex;

    /// <summary>
    /// The reference is taken when this object is built, so replacing GameState.Current later does
    /// not change the generator used here.
    /// </summary>
    [JsonIgnore]
    public Random random = GameState.Current.Random;

    public int CurrentIndex() => currentIndex;

    /// <summary>The chosen set; none when there are no sets.</summary>
    public ColorData? GetData() => currentIndex >= 0 && currentIndex < colorData.Length ? colorData[currentIndex] : null;

    public void SetDifficulty(LevelDifficulty difficulty)
    {
        var length = colorData.Length;
        if (length == 0)
        {
            Log.Warning("GameColorVariable " + Name + " has no colour sets");
            // Index 0 lies outside an empty array, so GetData returns null after this.
            currentIndex = 0;
            return;
        }
        // With five sets, Hard gives 3, SuperHard 4 and Normal a draw from 0 to 2, as Next
        // excludes its upper bound. With fewer than three sets nothing lies before the last two,
        // so Normal takes 0.
        currentIndex = difficulty switch
        {
            LevelDifficulty.Hard => length - 2,
            LevelDifficulty.SuperHard => length - 1,
            _ => length >= 3 ? random.Next(0, length - 2) : 0,
        };
        // Needed when there is a single set: Hard then gives 1 - 2 = -1, which is raised to 0.
        currentIndex = Math.Clamp(currentIndex, 0, length - 1);
        var data = colorData[currentIndex];
        // The hole has a third colour, which SetPair does not write, so it is handled here.
        if (holeMaterial is { } hole)
        {
            hole.Properties.SetColor(COLOR_ID, data.holeColor.main);
            hole.Properties.SetColor(SHADOW_COLOR_ID, data.holeColor.shadow);
            hole.Properties.SetColor(COLOR_HOLE_ID, data.holeColor.sub);
        }
        SetPair(machineCenter, data.machineCenter);
        SetPair(machineSize, data.machineSize);
        inGameTextMaterial?.Properties.SetColor(OUTLINE_COLOR_ID, data.textOutlineColor);
    }

    private static void SetPair(Material? material, Color2 colors)
    {
        if (material is null)
            return;
        material.Properties.SetColor(COLOR_ID, colors.main);
        material.Properties.SetColor(SHADOW_COLOR_ID, colors.shadow);
    }
}
