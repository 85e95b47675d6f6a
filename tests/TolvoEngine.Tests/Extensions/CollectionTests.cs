/*
 * Checks the array and list helpers: adding, removing, searching, nearest number and shuffling.
 * Array helpers are tested for leaving their input untouched, and several for accepting a missing
 * array. Shuffle draws from HostRandom, so its tests first install a FixedRandom to force one
 * outcome or a seed to make a long run repeatable. The constructor creates a host before each
 * test.
 */
using Spindle.Host.Hosting;
using Spindle.Host.Platform;
using TolvoEngine.Extensions;
using TolvoEngine.Tests.Fixtures;

namespace TolvoEngine.Tests.Extensions;

public class CollectionTests
{
    public CollectionTests() => GameHost.Create();

    [Fact]
    public void ArraysGrowAndShrinkIntoNewArrays()
    {
        var start = new[] { "a", "b", "a" };
        // Both names refer to one array at first; AddTo points arr at a longer one, and start
        // keeps its three elements.
        var arr = start;
        "c".AddTo(ref arr);
        Assert.Equal(new[] { "a", "b", "a", "c" }, arr);
        Assert.Equal(3, start.Length);
        // A null array counts as empty, so adding creates an array of one.
        string[] none = null!;
        "x".AddTo(ref none);
        Assert.Equal(new[] { "x" }, none);

        // Only the first match goes: a, b, a becomes b, a. Without a match the result is still a
        // new array.
        Assert.Equal(new[] { "b", "a" }, start.Remove("a"));
        var unchanged = start.Remove("z");
        Assert.Equal(start, unchanged);
        Assert.NotSame(start, unchanged);
        Assert.Equal(new[] { "a", "a" }, start.RemoveAt(1));
        // Index 3 equals the length, one past the last element.
        Assert.Throws<ArgumentOutOfRangeException>(() => start.RemoveAt(3));
    }

    [Fact]
    public void FindsSkipMissingElementsAndMissingArrays()
    {
        // The predicates call StartsWith on their argument, so they would throw if the null entry
        // reached them.
        var words = new[] { null, "apple", "avocado", "beet" };
        Assert.Equal("apple", words.Find(w => w.StartsWith('a')));
        Assert.Equal(new[] { "apple", "avocado" }, words.FindAll(w => w.StartsWith('a')));
        Assert.Null(((string[]?)null).Find(_ => true));
        Assert.Null(((string[]?)null).FindAll(_ => true));

        var numbers = new List<int> { 1, 2, 3, 4, 9, 5, 6 };
        // Collecting ends at 9, the first number above 8, so the 6 behind it is missing.
        Assert.Equal(new[] { 2, 4 }, numbers.FindAllUntil(1, n => n % 2 == 0, n => n > 8));
        Assert.Equal(new[] { 2, 4 }, numbers.FindQuantity(2, n => n % 2 == 0));
        // A quantity of 0 means no limit, not an empty result.
        Assert.Equal(new[] { 2, 4, 6 }, numbers.FindQuantity(0, n => n % 2 == 0));
    }

    [Fact]
    public void IndexesAreByIdentityForObjectsAndByTextForTexts()
    {
        var a = new object();
        var items = new[] { new object(), a };
        Assert.Equal(1, items.findIndex(a));
        Assert.Equal(-1, items.findIndex(new object()));
        Assert.True(items.checkExist(a));
        Assert.False(items.checkExist(new object()));

        var texts = new[] { "x", "y" };
        // Builds a separate string object, which a comparison by reference would not find.
        Assert.Equal(1, texts.findIndex(new string(new[] { 'y' })));
        Assert.Equal(-1, texts.findIndex("z"));
    }

    /// <summary>
    /// 3 lies 2 away from both 1 and 5, and the earlier one wins. From 0, int.MinValue is
    /// 2147483648 away, more than an int can hold, so int.MaxValue wins by one. An empty array
    /// gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 5, 9 }, 3, 1)]
    [InlineData(new[] { 1, 5, 9 }, 8, 9)]
    [InlineData(new[] { -7 }, 100, -7)]
    [InlineData(new[] { int.MinValue, int.MaxValue }, 0, int.MaxValue)]
    [InlineData(new int[0], 4, int.MaxValue)]
    public void TheClosestNumberWinsAndTheFirstOnTies(int[] numbers, int target, int expected) =>
        Assert.Equal(expected, numbers.ClosestTo(target));

    [Fact]
    public void AddingFromAnotherListCanSkipWhatIsThere()
    {
        var list = new List<int> { 1, 2 };
        var added = new List<int>();
        // 2 is already there, the first 3 is added, and the second 3 then counts as present. The
        // callback hears only what was added.
        list.addFromList(new[] { 2, 3, 3 }, added.Add, checkExist: true);
        Assert.Equal(new[] { 1, 2, 3 }, list);
        Assert.Equal(new[] { 3 }, added);
        list.addFromList(null);
        list.addFromList(new[] { 1 });
        Assert.Equal(new[] { 1, 2, 3, 1 }, list);
    }

    [Theory]
    [InlineData(0, "b a")]
    [InlineData(1, "a b")]
    public void ShufflingTwoSwapsThemOnAZeroDraw(int draw, string expected)
    {
        HostRandom.Source = new FixedRandom(draw);
        var pair = new List<string> { "a", "b" };
        pair.Shuffle();
        Assert.Equal(expected, string.Join(" ", pair));
    }

    [Fact]
    public void ShufflingKeepsEveryElementAndLeavesOneAlone()
    {
        var random = new FixedRandom(0);
        HostRandom.Source = random;
        var single = new List<int> { 7 };
        single.Shuffle();
        Assert.Equal(new[] { 7 }, single);
        // A list of one needs no draw, so the random source is never asked.
        Assert.Empty(random.Asked);

        HostRandom.InitState(11);
        var many = Enumerable.Range(0, 50).ToList();
        many.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), many);
    }

    [Fact]
    public void ShufflingTwoSwapsAboutHalfTheTime()
    {
        HostRandom.InitState(5);
        var swaps = 0;
        for (var i = 0; i < 2000; i++)
        {
            var pair = new List<int> { 0, 1 };
            pair.Shuffle();
            // The first element is 1 exactly when the pair was swapped, so the sum counts swaps;
            // half of 2000 is 1000.
            swaps += pair[0];
        }
        Assert.InRange(swaps, 900, 1100);
    }
}
