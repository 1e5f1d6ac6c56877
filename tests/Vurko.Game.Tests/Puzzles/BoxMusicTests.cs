/*
 * Plays a music box from the ballerina being placed to the end of her dance, and checks the exact
 * frame on which it ends. Box builds the object with all its references inside a PuzzleWorld. The
 * test then repeats the component's own summing of frame times to predict that frame, and steps
 * the engine to just before it and onto it.
 */
using Vurko.Game.Content.Hud;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Puzzles;

public class BoxMusicTests
{
    const double Dance = 2.0;

    static BoxMusic Box(Scene s)
    {
        var go = s.CreateObject("MusicBox");
        // The ballerina hangs under the turntable, which is the part that turns. The test reaches
        // it again as her parent.
        var turntable = s.CreateObject("Turntable", go.Transform);
        var ballerina = s.CreateObject("Ballerina", turntable.Transform);
        ballerina.SetActive(false);
        var inside = s.CreateObject("Inside", go.Transform);
        inside.SetActive(false);
        go.AddComponent(new Outline { Enabled = false });
        go.AddComponent(new global::Interaction.DistanceInteract { ouline = go.GetComponent<Outline>()! });
        return go.AddComponent(new BoxMusic
        {
            boxAnimator = PuzzleWorld.Animated(go, "OpenBoxMusic"),
            ItemInsideBox = inside,
            bailarinaScriptable = ItemAssets.Get(ItemAssets.Ballerina),
            Bailarina = ballerina,
            SpeedRot = 60f,
            TimeDancing = Dance,
            audioSource = PuzzleWorld.Audio(go),
            clips = new() { PuzzleWorld.Clip, PuzzleWorld.Clip, PuzzleWorld.Clip },
            idioma = PuzzleWorld.Texts,
            ID_Language = PuzzleWorld.HintId,
        });
    }

    [Fact]
    public void The_dance_ends_on_the_frame_its_summed_times_reach_the_dancing_time_and_the_box_opens_then()
    {
        BoxMusic box = null!;
        using var w = new PuzzleWorld(s => box = Box(s));
        // Two are given although the box takes one. The second OnInteract then has one it could
        // wrongly take, and the single ID left proves that it did not.
        w.Give(ItemAssets.Ballerina, ItemAssets.Ballerina);
        box.OnInteract();
        w.Engine.Step();
        Assert.True(box.Bailarina.ActiveSelf);
        Assert.Null(box.GetComponent<global::Interaction.DistanceInteract>());
        box.OnInteract();
        Assert.Equal(new[] { ItemAssets.Ballerina }, w.Ids);
        Assert.Equal("", w.Message);

        w.Engine.StepSeconds(0.5f);
        while (!box.DanceBailarina) w.Engine.Step();
        Assert.Null(box.GetComponent<Outline>());

        // The frame on which the same float sum first reaches the dancing time.
        float sum = box.DanceCount;
        int frames = 0;
        // The frames are counted by adding, not by dividing 2.0 by the step, because float
        // rounding builds up and a division could be one frame out.
        while (sum < Dance)
        {
            sum += w.Engine.FixedStep;
            frames++;
        }
        var turntable = box.Bailarina.Transform.Parent!;
        // One frame short of the end, so everything must still be as during the dance. The single
        // step after the checks has to change it all at once.
        w.Engine.Step(frames - 1);
        Assert.True(box.DanceBailarina);
        Assert.False(box.ItemInsideBox.ActiveSelf);
        Assert.Equal("Closed", PuzzleWorld.State(box.boxAnimator));
        w.Engine.Step();
        Assert.False(box.DanceBailarina);
        // Exact equality holds because both sums make the same float additions in the same order.
        Assert.Equal(sum, box.DanceCount);
        Assert.True(box.ItemInsideBox.ActiveSelf);
        Assert.Equal("OpenBoxMusic", PuzzleWorld.State(box.boxAnimator));
        Assert.Equal(["progress", "solved"], w.Puzzle("MusicBox"));

        // She stops where she stood, and the box's sound goes five seconds later.
        var stopped = turntable.LocalRotation;
        w.Engine.Step(10);
        Assert.Equal(stopped, turntable.LocalRotation);
        // A unit quaternion's W is the cosine of half its angle, so twice the arc cosine gives the
        // turn: 60 degrees a second for about 2 seconds is about 120. The absolute value is needed
        // because a quaternion and its negative are the same rotation, and it works only for turns
        // up to 180 degrees.
        Assert.Equal(60f * sum, 2f * MathF.Acos(Math.Abs(stopped.W)) * Vurko.Platform.Mathematics.Quat.Rad2Deg, 0.5f);
        w.Engine.StepSeconds(5f);
        Assert.True(box.audioSource.IsDestroyed);
    }
}
