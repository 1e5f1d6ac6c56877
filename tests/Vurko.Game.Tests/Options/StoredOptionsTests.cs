/*
 * Checks the player's options through the static Settings.Store, which the constructor and Dispose
 * replace with an empty in-memory store around each test. What an option reads is compared with
 * the raw value held under its key, so clamping and fallback show up on both sides. One test swaps
 * in file-backed stores on a temporary folder, where a second store built on the same folder shows
 * what reached the disk.
 */
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.Options;

public sealed class StoredOptionsTests : IDisposable
{
    public StoredOptionsTests() => Settings.Store = new MemorySettingsStore();

    // The keys and options chosen here must not follow the next test into its game.
    public void Dispose() => Settings.Store = new MemorySettingsStore();

    [Fact]
    public void A_fresh_store_reads_every_option_at_its_default_and_every_default_lies_within_its_bounds()
    {
        foreach (var option in PlayerOptions.All)
        {
            Assert.Equal(option.Default, option.Value);
            Assert.InRange(option.Default, option.Min, option.Max);
            // Asked after Value was read, so this also proves that reading a default does not
            // store it.
            Assert.False(Settings.HasKey(option.Key));
        }
        // Two options with the same key would overwrite each other's stored value.
        Assert.Equal(PlayerOptions.All.Count, PlayerOptions.All.Select(o => o.Key).Distinct().Count());
        Assert.True(PlayerOptions.MuteUnfocused.IsOn);
        Assert.Equal(1f, PlayerOptions.MouseFactor);
        Assert.Equal(0f, PlayerOptions.BrightnessLift);
    }

    [Theory]
    [InlineData("Options.FieldOfView", 120, 100)]
    [InlineData("Options.FieldOfView", 10, 60)]
    [InlineData("Options.MasterVolume", -5, 0)]
    [InlineData("Options.MusicVolume", 250, 100)]
    [InlineData("Options.WindowMode", 7, 2)]
    [InlineData("Options.Captions", 3, 1)]
    public void Out_of_range_values_read_clamped_whether_stored_by_hand_or_set(string key, int stored, int read)
    {
        // Single throws when no option, or more than one, has the key, so a renamed key fails
        // here.
        var option = PlayerOptions.All.Single(o => o.Key == key);
        Settings.SetInt(key, stored);
        Assert.Equal(read, option.Value);
        option.Set(stored);
        // For 120 on FieldOfView the store first holds the raw 120 and the option reads 100;
        // Set(120) then writes 100 itself, so the clamp works on reading and on writing.
        Assert.Equal(read, Settings.GetInt(key));
    }

    [Fact]
    public void A_corrupt_value_falls_back_to_its_own_default_and_unknown_keys_and_other_options_stay()
    {
        var folder = Directory.CreateTempSubdirectory("vurko-options-");
        try
        {
            // Text and a fraction both count as corrupt for an integer option, while the valid 30
            // beside them must survive.
            File.WriteAllText(Path.Combine(folder.FullName, SettingsStore.FileName),
                "{\"Options.FieldOfView\": \"wide\", \"Options.MasterVolume\": 1.5, \"Options.MusicVolume\": 30, \"Someone.Else\": \"kept\", \"Idioma\": \"Ingles\"}");
            Settings.Store = new SettingsStore(folder.FullName);
            Assert.Equal(PlayerOptions.FieldOfView.Default, PlayerOptions.FieldOfView.Value);
            Assert.Equal(PlayerOptions.MasterVolume.Default, PlayerOptions.MasterVolume.Value);
            Assert.Equal(30, PlayerOptions.MusicVolume.Value);

            // A change of one option is written without losing the others or what is not ours.
            PlayerOptions.FieldOfView.Set(90);
            // A new store has only the file to read from, so the values below prove that Set alone
            // wrote the change out.
            Settings.Store = new SettingsStore(folder.FullName);
            Assert.Equal(90, PlayerOptions.FieldOfView.Value);
            Assert.Equal(30, PlayerOptions.MusicVolume.Value);
            Assert.Equal("kept", Settings.GetString("Someone.Else"));
            Assert.Equal("Ingles", Settings.GetString("Idioma"));
        }
        finally
        {
            // The static store leaves the folder before the folder is deleted.
            Settings.Store = new MemorySettingsStore();
            folder.Delete(true);
        }
    }

    [Fact]
    public void Every_change_moves_the_version_so_whoever_applies_options_looks_again()
    {
        int before = PlayerOptions.Version;
        PlayerOptions.InvertLook.Set(1);
        Assert.NotEqual(before, PlayerOptions.Version);
        Assert.True(PlayerOptions.Look.Invert);
        PlayerOptions.MouseSensitivity.Set(100);
        // The top setting of 100 doubles the mouse speed, where the default gives a factor of 1.
        Assert.Equal(2f, PlayerOptions.Look.Mouse);
    }
}
