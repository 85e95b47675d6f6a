/*
 * Reads an array element, giving defaultValue for a null array or out-of-range index.
 */
namespace Spindle.Game.Core.GameUtilities;

public static class ArrayUtilities
{
    public static T GetIndexOfDefault<T>(T[]? array, int index, T defaultValue) =>
        array is not null && index >= 0 && index < array.Length ? array[index] : defaultValue;
}
