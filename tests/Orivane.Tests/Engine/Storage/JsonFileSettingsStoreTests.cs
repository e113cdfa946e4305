/*
 * Checks how JsonFileSettingsStore keeps settings in a JSON file: what a save writes, and what a
 * new store makes of a missing, damaged or half-written file. Open builds a fresh store on the
 * same path each time, so a second Open plays the part of a new process and sees only what was
 * saved. Messages from the store collect in a list, which lets the tests tell an ordinary start
 * from one that found a damaged file.
 */
using Orivane.Engine;
using Xunit;

namespace Orivane.Tests.Engine.Storage;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orivane-settings-" + Guid.NewGuid().ToString("N"));
    readonly List<string> _log = new();
    /// <summary>
    /// The folder does not exist at first; a save has to create it.
    /// </summary>
    string File_ => Path.Combine(_dir, "orivane", "settings.json");

    JsonFileSettingsStore Open() => new(File_, _log.Add);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Values_survive_a_save_and_a_new_process()
    {
        var s = Open();
        s.SetInt("My_Index_1", 17);
        s.SetString("Data", "26.12.2026");
        // Covers what a JSON writer may escape: Cyrillic letters, a no-break space and double
        // quotes must come back unchanged.
        s.SetString("Text", "ранок \u00A0 \"quoted\"");
        s.Save();

        var again = Open();
        Assert.Equal(17, again.GetInt("My_Index_1"));
        Assert.Equal("26.12.2026", again.GetString("Data"));
        Assert.Equal("ранок \u00A0 \"quoted\"", again.GetString("Text"));
        Assert.True(again.HasKey("Data"));
        Assert.Empty(_log);
        // Unix file modes do not exist on Windows, where reading them throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(File_));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(File_), "*.tmp-*"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store()
    {
        var s = Open();
        Assert.False(s.HasKey("NEW_2"));
        Assert.Equal(0, s.GetInt("Count"));
        Assert.Equal("", s.GetString("Data"));
        // A first start is normal and is not reported.
        Assert.Empty(_log);
    }

    [Fact]
    public void A_save_cut_short_leaves_the_old_file_whole()
    {
        var s = Open();
        s.SetInt("Count", 1);
        s.Save();
        var before = File.ReadAllText(File_);

        // The temporary file cannot be written (here: something else sits at its name), so the save stops
        // before the rename.
        Directory.CreateDirectory(File_ + ".tmp-" + Environment.ProcessId);
        s.SetInt("Count", 2);
        // The kind of exception depends on the platform; what matters is that the failure reaches
        // the caller.
        Assert.ThrowsAny<Exception>(() => s.Save());

        Assert.Equal(before, File.ReadAllText(File_));
        // The old value comes back and nothing is logged, so the failed save has not made the file
        // look damaged.
        Assert.Equal(1, Open().GetInt("Count"));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_does_not_disturb_the_store()
    {
        var s = Open();
        s.SetInt("Count", 4);
        s.Save();
        File.WriteAllText(File_ + ".tmp-" + Environment.ProcessId, "{\"Count\": 9"); // half-written, never renamed

        var again = Open();
        Assert.Equal(4, again.GetInt("Count"));
        again.SetInt("Count", 5);
        // The process id is the same, so this save meets the leftover at its own temporary name
        // and has to replace it.
        again.Save();
        Assert.Equal(5, Open().GetInt("Count"));
    }

    /// <summary>
    /// Cut-off JSON, an empty file and binary content cannot be parsed. An array and null are valid
    /// JSON but hold no named values, so they count as malformed as well.
    /// </summary>
    [Theory]
    [InlineData("{\"Count\": 3")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\u0000\u0001binary")]
    public void A_malformed_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File_));
        File.WriteAllText(File_, content);

        var s = Open();
        Assert.False(s.HasKey("Count"));
        Assert.False(File.Exists(File_));
        var aside = Directory.GetFiles(Path.GetDirectoryName(File_), "settings.json.broken-*");
        Assert.Single(aside);
        // The content is moved, not lost, so it can still be looked at or repaired by hand.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Single(_log);
        Assert.Contains("broken", _log[0]);

        // After setting the file aside, the store saves under the usual name as if it were new.
        s.SetInt("Count", 1);
        s.Save();
        Assert.Equal(1, Open().GetInt("Count"));
    }

    [Fact]
    public void A_value_of_the_wrong_type_reads_as_the_default()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File_));
        // Only a whole number within int range reads as an int. 1.5 is not rounded, true is not
        // taken as 1, and 12345678901 is above 2147483647, so each gives the default. Numbers and
        // flags are not turned into strings either.
        File.WriteAllText(File_, "{\"Text\": \"abc\", \"Number\": 5, \"Fraction\": 1.5, \"Flag\": true, \"Big\": 12345678901, \"List\": [1]}");

        var s = Open();
        Assert.Equal(-1, s.GetInt("Text", -1));
        Assert.Equal("none", s.GetString("Number", "none"));
        Assert.Equal(5, s.GetInt("Number"));
        Assert.Equal(-1, s.GetInt("Fraction", -1));
        Assert.Equal(-1, s.GetInt("Flag", -1));
        Assert.Equal("none", s.GetString("Flag", "none"));
        Assert.Equal(-1, s.GetInt("Big", -1));
        Assert.Equal(-1, s.GetInt("List", -1));
        // A wrong type affects that one value only; the file is not treated as malformed.
        Assert.Empty(_log);
    }

    [Fact]
    public void A_batch_writes_its_group_in_one_save_at_its_end()
    {
        var s = Open();
        using (s.Batch())
        {
            s.SetInt("My_Index_1", 3);
            // Inside a batch a save is only noted, so no file appears yet; the write happens when
            // the using block ends.
            s.Save();
            Assert.False(File.Exists(File_));
            s.SetInt("Already_1", 1);
            s.Save();
        }
        var again = Open();
        Assert.Equal((3, 1), (again.GetInt("My_Index_1"), again.GetInt("Already_1")));
        // Two calls to Save have become one write, so both values reach the disk together or not
        // at all.
        Assert.Equal(1, s.SaveCount);
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_next_save_writes_that()
    {
        var s = Open();
        s.SetInt("Count", 2);
        s.SetString("Data", "x");
        s.Save();
        // Clears the values in memory; the file keeps them until the next save.
        s.DeleteAll();
        s.Save();
        var again = Open();
        Assert.False(again.HasKey("Count"));
        Assert.False(again.HasKey("Data"));
    }
}
