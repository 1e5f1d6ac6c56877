/*
 * Checks that SettingsStore keeps what is on disk, first when the file is damaged and then when
 * two stores share it. Good makes random settings and Write turns them into JSON without using the
 * store, so the store is not tested against its own output. Plainly reads the damaged bytes with a
 * plain JSON parser to learn which keys ought to survive, and Get reads the same keys back from a
 * store. In both tests the verdict comes from a store opened after the changes, so it rests on the
 * file and not on values held in memory.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using CsCheck;
using Vurko.Platform.Storage;
using Vurko.Platform.Tests.Storage;
using Vurko.Tests.Properties;

namespace Vurko.Platform.Tests.Properties;

public sealed class SettingsProperties
{
    public const int Files = 400;

    static readonly Gen<object> Value = Gen.OneOf<object>(Gen.Int.Select(i => (object)i), Texts.Sentence.Select(s => (object)s));

    /// <summary>
    /// Up to 8 pairs are drawn and a repeated word overwrites the earlier value, so the dictionary
    /// may hold fewer keys than were drawn, or none.
    /// </summary>
    static readonly Gen<Dictionary<string, object>> Good =
        Gen.Select(Texts.Word, Value).Array[0, 8].Select(pairs =>
        {
            var d = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (k, v) in pairs) d[k] = v;
            return d;
        });

    static byte[] Write(Dictionary<string, object> values)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its block has to close before ToArray; read earlier,
        // the stream could miss the end of the JSON.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var (k, v) in values)
            {
                // Value yields only int or string, which makes the cast in the else branch hold. A
                // new kind of value needs its own branch here, in Plainly and in Get.
                if (v is int i) w.WriteNumber(k, i);
                else w.WriteString(k, (string)v);
            }
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    /// <summary>What a plain JSON reader finds in the bytes: keys with whole numbers or text; null when it finds no object.</summary>
    static Dictionary<string, object>? Plainly(byte[] bytes)
    {
        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(bytes);
            if (map == null) return null;
            var found = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (k, v) in map)
            {
                // Booleans, nulls, nested values, fractions and numbers beyond int match neither
                // branch and are left out, so the test makes no demand about them: 7 is kept, 7.5
                // is not.
                if (v.ValueKind == JsonValueKind.String) found[k] = v.GetString()!;
                else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) found[k] = i;
            }
            return found;
        }
        catch (Exception)
        {
            // Damaged bytes often are not JSON at all; null then tells the test that there are no
            // keys to compare.
            return null;
        }
    }

    /// <summary>
    /// The expected value picks the typed getter. The fallbacks are values a test is unlikely to
    /// expect, so a key that cannot be read as that type shows up as a mismatch and not as a lucky
    /// match.
    /// </summary>
    static object? Get(SettingsStore store, string key, object like) =>
        !store.HasKey(key) ? null : like is int ? store.GetInt(key, int.MinValue) : store.GetString(key, "\0none");

    [Fact]
    public void A_mutated_file_never_throws_and_no_key_on_disk_is_lost()
    {
        Gen.Select(Good, Mutation.Some).Sample((good, mutations) =>
        {
            using var folder = new TempFolder();
            byte[] bytes = Mutation.ApplyAll(Write(good), mutations);
            File.WriteAllBytes(folder.File(SettingsStore.FileName), bytes);
            var log = new List<string>();

            var store = new SettingsStore(folder.Path, log.Add);
            // Loading alone need not touch the file. This change makes the store save, which is
            // the moment when keys it failed to read could be lost.
            store.SetString("Probe.Changed", "yes");
            var reopened = new SettingsStore(folder.Path, log.Add);

            bool setAside = File.Exists(folder.File(SettingsStore.BadFileName));
            // Once the file has been set aside, its keys are not looked for in the new one; it is
            // enough that the copy holds the damaged bytes unchanged.
            if (setAside) Assert.Equal(bytes, File.ReadAllBytes(folder.File(SettingsStore.BadFileName)));
            else if (Plainly(bytes) is { } onDisk)
            {
                foreach (var (key, value) in onDisk)
                {
                    // A mutation could produce this very key, and the test has overwritten its
                    // value since.
                    if (key == "Probe.Changed") continue;
                    Assert.Equal(value, Get(reopened, key, value));
                }
            }
            Assert.Equal("yes", reopened.GetString("Probe.Changed"));
            // Both stores write to the same log, so two lines is the limit for the pair together.
            Assert.True(log.Count <= 2, string.Join("\n", log));
            Assert.All(log, line => Assert.DoesNotContain('\n', line));
        }, iter: Files);
    }

    // One change by one of two copies running at once.
    sealed record Step(int Copy, string Key, int Kind, int Number, string Text);

    /// <summary>
    /// Five keys for up to 12 steps make the two copies collide often. Kind 0 sets a number, 1 sets
    /// text and 2 deletes the key; Number and Text are drawn for all kinds and ignored where they
    /// do not apply.
    /// </summary>
    static readonly Gen<Step> AnyStep = Gen.Select(Gen.Int[0, 1], Gen.OneOf("Level", "Idioma", "Desktop.ControlMode", "Desktop.WindowMode", "Extra"), Gen.Int[0, 2], Gen.Int[-5, 5], Texts.Sentence,
        (copy, key, kind, n, text) => new Step(copy, key, kind, n, text));

    [Fact]
    public void Two_copies_changing_keys_in_any_order_leave_every_last_change_on_disk()
    {
        Gen.Select(Good, AnyStep.Array[1, 12]).Sample((good, steps) =>
        {
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.File(SettingsStore.FileName), Write(good));
            // Both stores open before the first change, so each starts from the same old contents.
            // One that saved its own view whole would undo what the other had written meanwhile.
            var copies = new[] { new SettingsStore(folder.Path), new SettingsStore(folder.Path) };
            // Starts as a copy of the file and follows the steps in order, so the last change to a
            // key decides, whichever copy made it.
            var expected = new Dictionary<string, object>(good, StringComparer.Ordinal);

            foreach (var step in steps)
            {
                var store = copies[step.Copy];
                switch (step.Kind)
                {
                    case 0: store.SetInt(step.Key, step.Number); expected[step.Key] = step.Number; break;
                    case 1: store.SetString(step.Key, step.Text); expected[step.Key] = step.Text; break;
                    default: store.DeleteKey(step.Key); expected.Remove(step.Key); break;
                }
            }

            var after = new SettingsStore(folder.Path);
            // Keys from the file and from the steps are both visited, so untouched keys must
            // survive and deleted ones must stay away.
            foreach (var key in good.Keys.Concat(steps.Select(s => s.Key)).Distinct())
            {
                if (expected.TryGetValue(key, out var value)) Assert.Equal(value, Get(after, key, value));
                else Assert.False(after.HasKey(key), $"{key} came back");
            }
        }, iter: Files / 2);
    }
}
