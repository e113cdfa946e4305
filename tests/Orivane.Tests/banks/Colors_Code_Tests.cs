/*
 * Pins the colour table and its English and Russian names, three arrays in which one index stands
 * for one colour. Values are checked against the named colours of System.Drawing, names against
 * spelling patterns, and known irregularities against fixed lists of indices. Because the tests
 * address rows by index, inserting, removing or reordering a row breaks many of them at once. A
 * deliberate change to the table therefore means updating the indices and counts here too.
 */
using System.Text.RegularExpressions;
using Orivane.Engine;
using Xunit;
using DrawingColor = System.Drawing.Color;

namespace Orivane.Tests;

public class Colors_Code_Tests
{
    /// <summary>
    /// These hold the references read when the class is initialised; the last test compares later
    /// reads with them.
    /// </summary>
    static readonly Color_Rgba[] Colors = Colors_Code.All_Colors;
    static readonly string[] English = Colors_Code.All_Colors_Name;
    static readonly string[] Russian = Colors_Code.All_Colors_Name_Rus;

    [Fact]
    public void The_three_arrays_are_parallel_and_144_long()
    {
        Assert.Equal(144, Colors.Length);
        Assert.Equal(144, English.Length);
        Assert.Equal(144, Russian.Length);
        Assert.All(English, n => Assert.False(string.IsNullOrEmpty(n)));
        Assert.All(Russian, n => Assert.False(string.IsNullOrEmpty(n)));
    }

    // The web colour table of System.Drawing holds the standard's named colours with their 8-bit values.
    [Fact]
    public void Each_english_name_spells_the_standard_colour_of_its_value()
    {
        for (var i = 0; i < 144; i++)
        {
            // One row may carry several keywords for the same value, as in "Fuchsia, Magenta", and
            // each must match. Spaces are dropped for the lookup, so "Light Salmon" is sought as
            // "LightSalmon".
            foreach (var keyword in English[i].Split(", "))
            {
                var known = DrawingColor.FromName(keyword.Replace(" ", ""));
                // FromName does not throw for an unknown name but returns a colour with zero
                // channels, so the name is verified before the value. System colours are known
                // names too, but depend on the desktop's theme, and are refused.
                Assert.True(known.IsKnownColor && !known.IsSystemColor, $"[{i}] \"{keyword}\" is no named colour");
                var expected = new Color_Rgba(known.R / 255f, known.G / 255f, known.B / 255f, 1f);
                Assert.True(expected == Colors[i], $"[{i}] \"{keyword}\" is {Colors[i]}, expected {expected}");
            }
        }
    }

    [Fact]
    public void Every_channel_is_a_whole_multiple_of_a_255th_and_every_colour_opaque()
    {
        foreach (var c in Colors)
        {
            Assert.Equal(1f, c.a);
            // Turning a channel into a byte and back must give the identical float: 128 / 255
            // survives, while 0.5 becomes 127.5, rounds to 128 and returns as 0.5019608.
            foreach (var v in new[] { c.r, c.g, c.b })
                Assert.Equal(MathF.Round(v * 255f) / 255f, v);
        }
    }

    [Theory]
    [InlineData(1, 13, "Gray", "Gray")]
    [InlineData(2, 11, "Silver", "Silver")]
    [InlineData(4, 125, "Fuchsia", "Fuchsia, Magenta")]
    [InlineData(5, 133, "Purple", "Purple")]
    [InlineData(7, 27, "Maroon", "Maroon")]
    [InlineData(21, 47, "Light Salmon", "Light Salmon")]
    public void The_six_repeated_colours_are_equal_bit_for_bit(int first, int second, string firstName, string secondName)
    {
        // Bit patterns are stricter than float equality, which for instance treats 0 and -0 as
        // equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(Colors[first].r), BitConverter.SingleToInt32Bits(Colors[second].r));
        Assert.Equal(BitConverter.SingleToInt32Bits(Colors[first].g), BitConverter.SingleToInt32Bits(Colors[second].g));
        Assert.Equal(BitConverter.SingleToInt32Bits(Colors[first].b), BitConverter.SingleToInt32Bits(Colors[second].b));
        Assert.Equal(firstName, English[first]);
        Assert.Equal(secondName, English[second]);
        // The pair 21 and 47 is the exception: same value and English name, but two different
        // Russian names.
        if (first == 21) Assert.NotEqual(Russian[first], Russian[second]);
        else Assert.Equal(Russian[first], Russian[second]);
    }

    [Fact]
    public void The_table_holds_138_different_colours()
    {
        // The 144 rows less the six repeats listed above. As those pairs share no index, this
        // count also rules out any further repeat.
        Assert.Equal(138, Colors.Distinct().Count());
    }

    [Fact]
    public void Ends_and_examples()
    {
        // The name check compares a row only with itself and would still pass if whole rows
        // changed places; these samples tie values to their positions.
        Assert.Equal(new Color_Rgba(0, 0, 0, 1), Colors[0]);
        Assert.Equal("Black", English[0]);
        Assert.Equal(new Color_Rgba(1, 1, 1, 1), Colors[3]);
        Assert.Equal(0.5019608f, Colors[1].r, 7);
        Assert.Equal(Color_Rgba.FromBytes(240, 128, 128), Colors[18]);
        Assert.Equal(Color_Rgba.FromBytes(244, 164, 96), Colors[40]);
        Assert.Equal(Color_Rgba.FromBytes(184, 134, 11), Colors[42]);
        Assert.Equal(Color_Rgba.FromBytes(188, 143, 143), Colors[143]);
        Assert.Equal("Rosy Brown", English[143]);
    }

    [Fact]
    public void English_names_are_capitalised_words_with_single_spaces()
    {
        Assert.All(English, n =>
        {
            // Words are separated by one space, with an optional comma before it, so a double
            // space or a lower-case word fails.
            Assert.Matches(@"^[A-Z][A-Za-z]*(,? [A-Z][A-Za-z]*)*$", n);
            Assert.InRange(n.Length, 3, 22);
        });
        Assert.DoesNotContain(English, n => n.Contains("Grey"));
    }

    /// <summary>
    /// Indices excused from the rule that only the first letter is a capital; 4 and 125 are the
    /// repeated Fuchsia pair.
    /// </summary>
    static readonly int[] Proper_Names = { 4, 92, 125 };

    [Fact]
    public void Russian_names_are_cyrillic_with_a_capital_first_letter()
    {
        for (var i = 0; i < 144; i++)
        {
            var n = Russian[i];
            Assert.Matches(@"^[\u0400-\u04FF ,\-]+$", n);
            // The length check also guards the n[0] below, as an empty name fails before it is
            // indexed.
            Assert.InRange(n.Length, 4, 29);
            Assert.False(n.Contains("  ") || n.StartsWith(' ') || n.EndsWith(' '), $"[{i}] spacing: \"{n}\"");
            Assert.True(char.IsUpper(n[0]), $"[{i}] \"{n}\" starts in lower case");
            if (!Proper_Names.Contains(i))
                Assert.True(n.Skip(1).All(c => !char.IsUpper(c)), $"[{i}] \"{n}\" has a capital inside");
        }
        // Both ends of the allowed range are really reached, so the limits above cannot be
        // tightened.
        Assert.Equal(4, Russian[43].Length);
        Assert.Equal(29, Russian[81].Length);
    }

    [Fact]
    public void Russian_compound_words_take_a_spaced_hyphen()
    {
        var spaced = Enumerable.Range(0, 144).Where(i => Russian[i].Contains(" - ")).ToList();
        Assert.Equal(45, spaced.Count);
        // Finds a hyphen that touches a letter on either side. Row 119 is the only one, and the
        // exact list makes a second one fail, as well as a change to that row.
        var bare = Enumerable.Range(0, 144).Where(i => Regex.IsMatch(Russian[i], @"\S-|-\S")).ToList();
        Assert.Equal(new[] { 119 }, bare);
    }

    // "ё" is written but for five names; an "е" where "ё" belongs marks those five only.
    [Fact]
    public void Russian_names_write_yo_but_for_five()
    {
        // The stems are spelt with "е", so "Темно" matches and "Тёмно" does not. Case is ignored
        // because a stem may open the name with a capital.
        var withoutYo = new Regex("черн|темн|желт|зелен|лососев", RegexOptions.IgnoreCase);
        var found = Enumerable.Range(0, 144).Where(i => withoutYo.IsMatch(Russian[i])).ToArray();
        Assert.Equal(new[] { 0, 12, 19, 81, 85 }, found);
        Assert.Contains("Тёмно - красный", Russian);
        Assert.Contains("Жёлтый", Russian);
        Assert.Contains("Зелёный", Russian);
    }

    [Fact]
    public void Six_russian_names_name_the_colour_of_a_thing()
    {
        var things = Enumerable.Range(0, 144).Where(i => Russian[i].StartsWith("Цвет ", StringComparison.Ordinal));
        Assert.Equal(new[] { 28, 39, 45, 53, 90, 115 }, things);
    }

    [Fact]
    public void Reading_a_field_twice_gives_the_same_array()
    {
        // Same compares references: a member that built a new array at each read would hold equal
        // contents and still fail.
        Assert.Same(Colors_Code.All_Colors, Colors_Code.All_Colors);
        Assert.Same(Colors, Colors_Code.All_Colors);
        Assert.Same(Russian, Colors_Code.All_Colors_Name_Rus);
    }
}
