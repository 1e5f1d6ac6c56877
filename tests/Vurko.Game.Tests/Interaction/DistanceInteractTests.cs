/*
 * Runs a DistanceInteract beside a disabled Outline and checks that it switches the outline on
 * after its delay, sets colour and mode, then removes itself while the outline stays lit.
 */
using Interaction;
using Vurko.Platform;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Interaction;

public class DistanceInteractTests
{
    [Fact]
    public void The_red_rim_comes_on_two_and_a_half_seconds_in_only_where_the_thing_shows_and_stays()
    {
        using var engine = new Engine();
        Outline outline = null!;
        GameObject doll = null!;
        engine.Scenes.Open(new SceneDefinition("outline", s =>
        {
            doll = s.CreateObject("doll");
            outline = doll.AddComponent(new Outline());
            outline.Enabled = false;
            doll.AddComponent(new DistanceInteract { ouline = outline });
        }));

        // At sixty frames a second, 145 frames are about 2.42 s and the ten after them reach about
        // 2.58 s, so the two checks bracket the 2.5 s delay.
        engine.Step(145);
        Assert.False(outline.Enabled);
        Assert.NotNull(doll.GetComponent<DistanceInteract>());

        engine.Step(10);
        Assert.True(outline.Enabled);
        Assert.Equal(Color.FromBytes(200, 0, 0), outline.OutlineColor);
        Assert.Equal(OutlineMode.OutlineVisible, outline.Mode);
        Assert.Null(doll.GetComponent<DistanceInteract>());

        engine.Step(600);
        Assert.True(outline.Enabled);
    }
}
