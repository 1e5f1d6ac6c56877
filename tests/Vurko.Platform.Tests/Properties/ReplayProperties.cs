/*
 * Feeds damaged input recordings to InputReplayer.Load and checks that it either accepts them or
 * reports the line at fault. Good builds well-formed recordings from random frames whose changes
 * come from Change, Mutation damages the bytes, and the test writes them to a temporary folder and
 * loads them. An exception of another type than ReplayFormatException is not caught, so it fails
 * the property.
 */
using System.Numerics;
using System.Text;
using CsCheck;
using Vurko.Platform.Input.Recording;
using Vurko.Platform.Tests.Storage;
using Vurko.Tests.Properties;

namespace Vurko.Platform.Tests.Properties;

public sealed class ReplayProperties
{
    public const int Files = 2000;

    static readonly Gen<InputEvent> Change = Gen.OneOf(
        Gen.Select(Gen.OneOf("w", "a", "s", "d", "e", "leftShift", "tab", "escape"), Gen.Bool, InputEvent.Key),
        Gen.Select(Gen.Float[-2000, 2000], Gen.Float[-2000, 2000], (x, y) => InputEvent.MousePosition(new Vector2(x, y))),
        Gen.Select(Gen.Float[-50, 50], Gen.Float[-50, 50], (x, y) => InputEvent.MouseDelta(new Vector2(x, y))),
        Gen.Select(Gen.OneOf("leftButton", "rightButton"), Gen.Bool, InputEvent.MouseButton),
        Gen.Select(Gen.OneOf("leftStick", "rightStick"), Gen.Float[-1, 1], Gen.Float[-1, 1], (s, x, y) => InputEvent.GamepadStick(s, new Vector2(x, y))),
        Gen.Select(Gen.Int[0, 9], Gen.Float[0, 1280], Gen.Float[0, 720], (id, x, y) => InputEvent.TouchBegin(id, new Vector2(x, y))),
        Gen.Select(Gen.Int[320, 3840], Gen.Int[240, 2160], InputEvent.ScreenSize),
        Gen.Bool.Select(InputEvent.Focus),
        Gen.Bool.Select(InputEvent.TouchOverlay));

    // A recording as the game writes it: frames going up, each with its time and its changes.
    static readonly Gen<byte[]> Good =
        Gen.Select(Gen.Int[1, 5], Gen.Float[0.001f, 0.1f], Change.Array[0, 4]).Array[1, 12].Select(frames =>
        {
            var text = new StringBuilder();
            var line = new StringBuilder();
            int frame = 0;
            foreach (var (step, dt, changes) in frames)
            {
                // The step is at least 1, so frame numbers rise strictly and may leave gaps: steps
                // 2, 5 and 1 give frames 2, 7 and 8.
                frame += step;
                // One builder serves the whole recording; without clearing it, a line would repeat
                // the ones before it.
                line.Clear();
                ReplayLineWriter.Append(line, frame, dt, ReadOnlySpan<InputEvent>.Empty, changes);
                text.Append(line).Append('\n');
            }
            return Encoding.UTF8.GetBytes(text.ToString());
        });

    [Fact]
    public void A_mutated_recording_either_plays_or_fails_with_its_own_error_naming_the_line()
    {
        Gen.Select(Good, Mutation.Some).Sample((good, mutations) =>
        {
            using var folder = new TempFolder();
            string path = folder.File("run.jsonl");
            File.WriteAllBytes(path, Mutation.ApplyAll(good, mutations));
            try
            {
                var replayer = InputReplayer.Load(path);
                // A damaged file may still be a valid recording, for instance when one digit
                // changed, so only the range of its last frame can be checked.
                Assert.InRange(replayer.LastFrame, 1, InputReplayer.MaxFrame);
            }
            catch (ReplayFormatException e)
            {
                // The message names the file without its folder, which here is a random temporary
                // one.
                Assert.StartsWith($"run.jsonl line {e.Line}: ", e.Message);
                Assert.True(e.Line >= 1);
                Assert.DoesNotContain('\n', e.Message);
            }
        }, iter: Files);
    }
}
