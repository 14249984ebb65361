/*
 * Pins down how lenient JsonNode.Parse is, how its values convert, and what JsonWriter puts out.
 * Conversion cases wrap the value in a one-item array and read item 0, because a bare word at the
 * top level is refused. Two integer readings differ on purpose: AsInt gives 0 for what it cannot
 * hold, while AsExactInt throws for fractions and overflow. The last test joins both halves by
 * writing random text and parsing it back.
 */
using CsCheck;

namespace Kerbside.Tests.Engine;

public class JsonTests
{
    [Fact]
    public void BareKeysBareWordsAndTrailingCommasAreRead()
    {
        // Covers a leading byte order mark, unquoted keys and words, trailing commas and string
        // escapes in one text. The keys are out of alphabetical order to show that members keep
        // their source order.
        var root = JsonNode.Parse("\uFEFF { z : [1, null, true,], \"m\":Friday, a:{\"v\":\"\\u0041\\/\\n\",}, }");

        Assert.Equal(["z", "m", "a"], root.Members.Select(member => member.Key));
        Assert.Equal(["1", "null", "true"], root["z"].ToArray(item => item.AsText));
        Assert.Equal(DayOfWeek.Friday, root["m"].AsEnum<DayOfWeek>());
        Assert.Equal("A/\n", root["a"]["v"].Text);
    }

    [Fact]
    public void AnAbsentKeyReadsAsNothingButAWrongShapeIsAnError()
    {
        var root = JsonNode.Parse("{n:null}");
        // Lookups on an absent node give another absent node, so a whole chain can be read without
        // checks. A null that is present does exist, and indexing into it throws.
        var absent = root["a"]["b"][3];

        Assert.Equal((false, null, 0, false, 0), (absent.Exists, absent.Text, absent.AsInt, absent.AsBool, absent.Items.Count));
        Assert.True(root["n"].Exists);
        Assert.Throws<FormatException>(() => root["n"]["b"]);
        Assert.Throws<FormatException>(() => root.Items);
    }

    [Theory]
    [InlineData("-7", -7)]
    [InlineData("\" 12 \"", 12)]
    [InlineData("3.5", 0)]
    [InlineData("99999999999", 0)]
    public void OnlyWholeNumbersAreIntegers(string value, int expected) => Assert.Equal(expected, JsonNode.Parse($"[{value}]")[0].AsInt);

    /// <summary>
    /// Empty text, null and words that are no number count as 0 here; the no-break space and the
    /// tab around 10 are trimmed.
    /// </summary>
    [Theory]
    [InlineData("10", 10)]
    [InlineData("1e1", 10)]
    [InlineData("\" 10.0 \"", 10)]
    [InlineData("-2.5E1", -25)]
    [InlineData("2147483647.0", int.MaxValue)]
    [InlineData("-0.0", 0)]
    [InlineData("\"\"", 0)]
    [InlineData("null", 0)]
    [InlineData("\"\u00a010\t\"", 10)]
    [InlineData("\"ten\"", 0)]
    public void AnExactIntegerIsAWholeNumberInAnyNotation(string value, int expected) =>
        Assert.Equal(expected, JsonNode.Parse($"[{value}]")[0].AsExactInt);

    /// <summary>
    /// Several values would slip through a double: 0.99999999999999999 rounds to 1, 1e-400 to 0,
    /// and 2147483647.00000000001 to int.MaxValue. The decision therefore has to come from the
    /// digits themselves. An exponent too long for any integer type must still end as "does not
    /// fit".
    /// </summary>
    [Theory]
    [InlineData("1.5", "not a whole number")]
    [InlineData(".5", "not a whole number")]
    [InlineData("\"\u00a010.5\"", "not a whole number")]
    [InlineData("\"10.5\u200b\"", "not a whole number")]
    [InlineData("\"\ufeff10.5\"", "not a whole number")]
    [InlineData("\u0661\u0660", "not written in the digits 0 to 9")]
    [InlineData("\"1e\u0663\"", "not written in the digits 0 to 9")]
    [InlineData("\"-1e-3\"", "not a whole number")]
    [InlineData("2147483648", "does not fit")]
    [InlineData("-2.5e9", "does not fit")]
    [InlineData("1e400", "does not fit")]
    [InlineData("1e-400", "not a whole number")]
    [InlineData("0.99999999999999999", "not a whole number")]
    [InlineData("2147483647.00000000001", "not a whole number")]
    [InlineData("-2147483648.5", "not a whole number")]
    [InlineData("21474836475e-1", "not a whole number")]
    [InlineData("1e99999999999999999999", "does not fit")]
    [InlineData("Infinity", "does not fit")]
    public void AnExactIntegerIsNeverAFractionOrBeyondAnInt(string value, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => JsonNode.Parse($"[{value}]")[0].AsExactInt).Message);

    /// <summary>
    /// Enum.Parse would take a comma-separated list and combine its values, so exact matching has
    /// to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("friday")]
    [InlineData("Monday, Tuesday")]
    public void AnEnumNeedsOneExactName(string name) =>
        Assert.Throws<FormatException>(() => JsonNode.Parse($"[\"{name}\"]")[0].AsEnum<DayOfWeek>());

    /// <summary>
    /// The neighbours of the accepted forms: a trailing comma is fine but a lone one is not, and
    /// nothing may follow the root value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":\"b}")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1 2]")]
    [InlineData("[,]")]
    [InlineData("[1}")]
    [InlineData("{}{}")]
    [InlineData("[\"\\u12\"]")]
    public void WhatIsNotJsonIsAnError(string text) => Assert.Throws<FormatException>(() => JsonNode.Parse(text));

    /// <summary>
    /// A stack overflow cannot be caught in .NET and would end the test process, so the parser has
    /// to stop at some depth first.
    /// </summary>
    [Fact]
    public void EndlessNestingIsAnErrorNotAnOverflow() => Assert.Throws<FormatException>(() => JsonNode.Parse(new string('[', 1_000_000)));

    [Fact]
    public void TheWriterIsCompactAndEscapesOnlyWhatItMust()
    {
        // AddArray puts its items in as raw JSON, hence 1 and {} without quotes, so callers must
        // pass valid JSON. AddFlag writes true as 1, and AddUnlessEmpty drops the key too.
        var json = new JsonWriter().Add("t", "é\"\\\u0001").Add("n", -3).Add("d", 0.5).Add("e", DayOfWeek.Monday).AddFlag("f", true)
            .AddUnlessEmpty("no", "").AddArray("a", ["1", "{}"]);

        Assert.Equal("""{"t":"é\"\\\u0001","n":-3,"d":0.5,"e":"Monday","f":1,"a":[1,{}]}""", json.ToString());
    }

    /// <summary>
    /// The text serves as key and value at once, so both go through escaping, control characters
    /// and the empty string included.
    /// </summary>
    [Fact]
    public void AnyTextSurvivesWritingAndReading() =>
        Gen.String[Gen.Char['\0', '\u0100'], 0, 40]
            .Sample(text => JsonNode.Parse(new JsonWriter().Add(text, text).ToString())[text].Text == text);
}
