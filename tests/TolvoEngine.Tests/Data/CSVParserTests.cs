/*
 * Pins down how CSVParser splits text and fills objects from it. ParseCSV yields rows of fields,
 * Deserialize turns each row below a header into a record, and DeserializeIdValue fills a single
 * record from an id column and a value column. The nested record types are the targets, and
 * initial values such as "unset" and 9 tell an untouched field from a written one. Sheet errors
 * surface as FormatException, and the tests look for a fragment of its message.
 */
#pragma warning disable CS0649 // the record types are filled from sheet text by reflection
using System.Globalization;
using Spindle.Host.Diagnostics;
using TolvoEngine.Data;

namespace TolvoEngine.Tests.Data;

public class CSVParserTests
{
    // Rows are written "a|b" and separated by "/" so every case reads on one line.
    [Theory]
    [InlineData("a,b\n1,2", "a|b/1|2")]
    [InlineData("a,b\r\n1,2\r\n", "a|b/1|2")]
    [InlineData("a,b\r1,2", "a|b/1|2")]
    [InlineData("a\n\n\nb", "a/b")]
    [InlineData("x,,y", "x||y")]
    [InlineData("x,y,", "x|y")]
    [InlineData(",x", "|x")]
    [InlineData("\"a,b\",c", "a,b|c")]
    [InlineData("\"line\nbreak\",c", "line\nbreak|c")]
    [InlineData("\"cr\rhere\"", "cr\rhere")]
    [InlineData("\"say \\\"hi\\\"\"", "say \"hi\"")]
    [InlineData("\"say \"\"hi\"\"\"", "say \"hi\"")]
    [InlineData("\"a\\nb\"", "a\nb")]
    [InlineData("\"\",x", "|x")]
    [InlineData("x,\"\"", "x|")]
    [InlineData("ab\"c,d\"e", "abc,d|e")]
    [InlineData("\"a\"b", "a|b")]
    [InlineData("back\\slash,\\n", "back\\slash|\\n")]
    [InlineData("", "")]
    [InlineData("\n\r\n", "")]
    public void TextSplitsIntoRowsOfFields(string text, string expected) =>
        Assert.Equal(expected, Show(CSVParser.ParseCSV(text, ',')));

    /// <summary>
    /// The comma is ordinary text here. The four quotes are a quoted field holding one doubled
    /// quote, which reads as a single quote character.
    /// </summary>
    [Fact]
    public void AnotherSeparatorSplitsInstead() =>
        Assert.Equal("a,b|c/\"|d", Show(CSVParser.ParseCSV("a,b;c\n\"\"\"\";d", ';')));

    /// <summary>
    /// Without a closing quote, separators and line breaks count as text and the end of input
    /// closes the field; nothing is thrown.
    /// </summary>
    [Fact]
    public void AnUnclosedQuoteKeepsTheRestOfTheTextInOneField() =>
        Assert.Equal("a|b,c\nd", Show(CSVParser.ParseCSV("a,\"b,c\nd", ',')));

    private sealed class Stats
    {
        public int a;
        public int b;
        public float speed;
        public string name = "unset";
        /// <summary>
        /// Filled from the header "Max HP", so matching ignores case and spaces in the header.
        /// </summary>
        public int maxhp;
        public Kind kind;
        public int[] levels = Array.Empty<int>();
        public string[] tags = Array.Empty<string>();
        public bool boss;
        public long big;
    }

    /// <summary>
    /// A cell may hold the name or the number: "Rare" reads by name, and "2" gives Epic because
    /// counting starts at 0.
    /// </summary>
    private enum Kind
    {
        Plain,
        Rare,
        Epic,
    }

    [Fact]
    public void HeaderNamesFillTheFieldsOfEachRecord()
    {
        var stats = CSVParser.Deserialize<Stats>("a,b\n1,2");
        var only = Assert.Single(stats);
        Assert.Equal(1, only.a);
        Assert.Equal(2, only.b);
    }

    [Fact]
    public void EveryKindOfFieldReadsFromItsText()
    {
        // Array cells are split a second time: the quoted "1,2,3" arrives as one field and becomes
        // three numbers, a bare 4 becomes an array of one, and "x,,y" keeps its empty middle
        // entry. The value for big does not fit in an Int32.
        var stats = CSVParser.Deserialize<Stats>(
            "name,speed,Max HP,kind,levels,tags,boss,big\n" +
            "wolf,1.25,40,Rare,\"1,2,3\",\"x,,y\",True,12345678901\n" +
            "bat,0.5,7,2,4,solo,false,0");
        Assert.Equal(2, stats.Length);
        Assert.Equal("wolf", stats[0].name);
        Assert.Equal(1.25f, stats[0].speed);
        Assert.Equal(40, stats[0].maxhp);
        Assert.Equal(Kind.Rare, stats[0].kind);
        Assert.Equal(new[] { 1, 2, 3 }, stats[0].levels);
        Assert.Equal(new[] { "x", "", "y" }, stats[0].tags);
        Assert.True(stats[0].boss);
        Assert.Equal(12345678901L, stats[0].big);
        Assert.Equal(Kind.Epic, stats[1].kind);
        Assert.Equal(new[] { 4 }, stats[1].levels);
        Assert.False(stats[1].boss);
    }

    [Fact]
    public void MissingColumnsAndEmptyCellsLeaveFieldsAsTheyWere()
    {
        // "speed" has no column; the second row is too short for "name" and leaves "a" empty.
        var stats = CSVParser.Deserialize<Stats>("a,b,name\n1,2,wolf\n,5");
        Assert.Equal(2, stats.Length);
        Assert.Equal(0f, stats[0].speed);
        // An empty cell is skipped rather than converted, since converting empty text to a number
        // would fail the read.
        Assert.Equal(0, stats[1].a);
        Assert.Equal(5, stats[1].b);
        Assert.Equal("unset", stats[1].name);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 while 3.5 gives 4, and -1.5 gives -2. 2.4 is
    /// no tie and goes to the nearest.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("2.4", 2)]
    [InlineData("-1.5", -2)]
    public void AWholeNumberFieldGivenADecimalRoundsHalvesToEven(string text, int expected) =>
        Assert.Equal(expected, CSVParser.Deserialize<Stats>("a\n" + text)[0].a);

    [Fact]
    public void NumbersReadTheSameWhateverTheMachinesCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German notation uses the dot for grouping, so a parse that followed the current
            // culture would read 1.5 as 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var stats = CSVParser.Deserialize<Stats>("speed,a\n1.5,2.5");
            Assert.Equal(1.5f, stats[0].speed);
            Assert.Equal(2, stats[0].a);
        }
        finally
        {
            // The culture belongs to the running thread, so leaving it changed could affect tests
            // that run later on it.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// One bad cell or a repeated column throws, so no partial array comes back. For an array cell
    /// the message names the array type, not the element type.
    /// </summary>
    [Theory]
    [InlineData("a,a\n1,2", "appears twice")]
    [InlineData("a\nten", "not a valid Int32")]
    [InlineData("kind\nLegendary", "not a valid Kind")]
    [InlineData("levels\n\"1,x\"", "not a valid Int32[]")]
    public void BadSheetsFailTheWholeRead(string text, string message)
    {
        var error = Assert.Throws<FormatException>(() => CSVParser.Deserialize<Stats>(text));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void NoRowsGiveNoRecords() => Assert.Empty(CSVParser.Deserialize<Stats>(""));

    private class Hidden
    {
        public int shown;
        private int secret;

        public int Secret => secret;

        public int Auto { get; set; }
    }

    private sealed class Derived : Hidden
    {
        private int own;

        public int Own => own;
    }

    [Fact]
    public void SheetsReachOnlyTheFieldsOfTheTypeTheyFill()
    {
        // The last header is the name C# gives the hidden field behind Auto, so the sheet
        // addresses that field directly and must still not fill it.
        var text = "shown,secret,own,<Auto>k__BackingField\n1,2,3,4";
        var derived = Assert.Single(CSVParser.Deserialize<Derived>(text));
        Assert.Equal(1, derived.shown);
        // Derived's own private field is filled and so is the inherited public one, but the
        // private field of its base class stays at 0.
        Assert.Equal(3, derived.Own);
        Assert.Equal(0, derived.Secret);
        Assert.Equal(0, derived.Auto);

        // With Hidden itself as the target, secret is the type's own field and takes the 2.
        var hidden = Assert.Single(CSVParser.Deserialize<Hidden>(text));
        Assert.Equal(2, hidden.Secret);
        Assert.Equal(0, hidden.Auto);
    }

    private sealed class Settings
    {
        public int lives;
        public float speed;
        public string title = "none";
        /// <summary>
        /// No row in the sheets names this field, so it keeps 9 and its name turns up in the log.
        /// </summary>
        public int missing = 9;
    }

    [Fact]
    public void AnIdSheetFillsOneRecordAndLogsTheFieldsItLacks()
    {
        using var log = Log.Capture();
        // The id "lives" matches despite its trailing spaces, the row with an empty id is passed
        // over, and the quoted value keeps its comma.
        var settings = CSVParser.DeserializeIdValue<Settings>("id,value\nlives  ,5\nspeed,2.5\n,ignored\ntitle,\"Hello, you\"", 0, 1);
        Assert.Equal(5, settings.lives);
        Assert.Equal(2.5f, settings.speed);
        Assert.Equal("Hello, you", settings.title);
        Assert.Equal(9, settings.missing);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Info && e.Message == "Miss missing");
    }

    [Fact]
    public void AnIdSheetReadsItsOwnColumns()
    {
        // The two numbers choose the columns: ids come from column 2 and values from column 1,
        // while column 0 is ignored.
        var settings = CSVParser.DeserializeIdValue<Settings>("note,value,key\nx,3,lives\ny,0.5,speed", 2, 1);
        Assert.Equal(3, settings.lives);
        Assert.Equal(0.5f, settings.speed);
    }

    [Theory]
    [InlineData("id,value\nlives,1\nlives,2", 0, "appears twice")]
    [InlineData("value,id\n1,lives\n2", 1, "no id column")]
    [InlineData("id,value\nlives,many", 0, "not a valid Int32")]
    public void BadIdSheetsFailTheRead(string text, int idColumn, string message)
    {
        // With two columns, 1 - idColumn is the other one. In the second case the row "2" stops
        // before column 1, so it has no id and the read fails.
        var error = Assert.Throws<FormatException>(() => CSVParser.DeserializeIdValue<Settings>(text, idColumn, 1 - idColumn));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AnIdRowWithoutItsValueColumnLeavesTheField()
    {
        // A row too short for its value is tolerated, unlike one too short for its id.
        var settings = CSVParser.DeserializeIdValue<Settings>("id,value\nlives", 0, 1);
        Assert.Equal(0, settings.lives);
    }

    /// <summary>
    /// An empty field shows as nothing between marks: "x|" is a row with an empty last field. The
    /// cases use this to show that a quoted empty field at the end is kept while a bare trailing
    /// separator adds none.
    /// </summary>
    private static string Show(List<string[]> rows) => string.Join("/", rows.Select(r => string.Join("|", r)));
}
