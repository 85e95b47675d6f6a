using Spindle.Host.Platform;

namespace TolvoEngine.Extensions;

/// <summary>Array and list helpers.</summary>
public static class ArrayExtension
{
    /// <summary>Replaces <paramref name="arr"/> with a new array: its elements, then <paramref name="item"/>.</summary>
    public static void AddTo<T>(this T item, ref T[] arr)
    {
        var grown = new T[(arr?.Length ?? 0) + 1];
        arr?.CopyTo(grown, 0);
        grown[^1] = item;
        arr = grown;
    }

    /// <summary>The first non-null element satisfying <paramref name="predicate"/>; none for a missing array.</summary>
    public static T? Find<T>(this T?[]? array, Predicate<T> predicate) where T : class
    {
        if (array is null)
            return null;
        foreach (var e in array)
        {
            if (e is not null && predicate(e))
                return e;
        }
        return null;
    }

    /// <summary>Every non-null element satisfying <paramref name="predicate"/>, in order; none for a missing array.</summary>
    public static List<T>? FindAll<T>(this T?[]? array, Predicate<T> predicate) where T : class
    {
        if (array is null)
            return null;
        var found = new List<T>();
        foreach (var e in array)
        {
            if (e is not null && predicate(e))
                found.Add(e);
        }
        return found;
    }

    /// <summary>From <paramref name="startIndex"/> on, the elements satisfying <paramref name="match"/> until one satisfies <paramref name="matchCondition"/> (not taken).</summary>
    public static List<T> FindAllUntil<T>(this IList<T> list, int startIndex, Predicate<T> match, Predicate<T> matchCondition)
    {
        var found = new List<T>();
        for (var i = Math.Max(startIndex, 0); i < list.Count; i++)
        {
            var e = list[i];
            if (matchCondition(e))
                break;
            if (match(e))
                found.Add(e);
        }
        return found;
    }

    /// <summary>The elements satisfying <paramref name="predicate"/> in order, at most <paramref name="quantity"/> (all when it is 0 or less).</summary>
    public static List<T> FindQuantity<T>(this IList<T> list, int quantity, Predicate<T> predicate)
    {
        var found = new List<T>();
        foreach (var e in list)
        {
            if (quantity > 0 && found.Count >= quantity)
                break;
            if (predicate(e))
                found.Add(e);
        }
        return found;
    }

    /// <summary>A new array without the first element equal to <paramref name="element"/>.</summary>
    public static T[] Remove<T>(this T[] source, T element)
    {
        var index = Array.IndexOf(source, element);
        return index < 0 ? (T[])source.Clone() : source.RemoveAt(index);
    }

    /// <summary>A new array one shorter, without the element at <paramref name="index"/>.</summary>
    public static T[] RemoveAt<T>(this T[] source, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, source.Length);
        var result = new T[source.Length - 1];
        Array.Copy(source, 0, result, 0, index);
        Array.Copy(source, index + 1, result, index, result.Length - index);
        return result;
    }

    /// <summary>Shuffles in place with the host's random numbers.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var r = HostRandom.Range(0, n);
            (list[n - 1], list[r]) = (list[r], list[n - 1]);
        }
    }

    /// <summary>Appends each element of <paramref name="another"/> (skipping ones already held with <paramref name="checkExist"/>), calling <paramref name="callback"/> for each added.</summary>
    public static void addFromList<T>(this List<T> list, IEnumerable<T>? another, Action<T>? callback = null, bool checkExist = false)
    {
        if (another is null)
            return;
        foreach (var e in another)
        {
            if (checkExist && list.Contains(e))
                continue;
            list.Add(e);
            callback?.Invoke(e);
        }
    }

    /// <summary>Whether the array holds that very object.</summary>
    public static bool checkExist<T>(this T[] array, T element) where T : class => findIndex(array, element) >= 0;

    /// <summary>The index of that very object, −1 when absent.</summary>
    public static int findIndex<T>(this T[] array, T element) where T : class
    {
        for (var i = 0; i < array.Length; i++)
        {
            if (ReferenceEquals(array[i], element))
                return i;
        }
        return -1;
    }

    /// <summary>The index of the first equal text, −1 when absent (never mistaken for the first).</summary>
    public static int findIndex(this string[] texts, string text) => Array.IndexOf(texts, text);

    /// <summary>The number nearest <paramref name="target"/>, the first on ties; the largest int for no numbers.</summary>
    public static int ClosestTo(this IEnumerable<int> numbers, int target)
    {
        var best = int.MaxValue;
        var bestDistance = long.MaxValue;
        foreach (var n in numbers)
        {
            var d = Math.Abs((long)n - target);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = n;
            }
        }
        return best;
    }
}
