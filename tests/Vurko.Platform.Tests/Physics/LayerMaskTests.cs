/*
 * Pins the mapping between layer numbers, names and bit masks, and how rays use those masks. A
 * name is looked up to a number, and GetMask sets the bit of that number for each name it knows.
 * The names are set on LayerMask itself and not on a world, so no scene is needed until a ray is
 * cast.
 */
using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Tests.Scenes;
using PhysicsFront = Vurko.Platform.Physics.Physics;

namespace Vurko.Platform.Tests.PhysicsTests;

public class LayerMaskTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("FirstFloor", 8)]
    [InlineData("SecondFloor", 9)]
    [InlineData("No Such Layer", -1)]
    public void Names_the_engine_and_floor_layers(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // The unknown name gives -1, which is no layer to turn back into a name.
        if (layer >= 0) Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void The_game_names_its_own_layers_and_masks_combine_them()
    {
        LayerMask.SetLayerName(10, "Player");

        Assert.Equal(10, LayerMask.NameToLayer("Player"));
        Assert.Equal((1 << 10) | (1 << 8), LayerMask.GetMask("Player", "FirstFloor"));
        // An unknown name adds no bit, so only 1 << 10 = 1024 is left.
        Assert.Equal(1 << 10, LayerMask.GetMask("Player", "Unknown"));
        Assert.Throws<InvalidOperationException>(() => LayerMask.SetLayerName(2, "Player"));

        LayerMask mask = LayerMask.GetMask("Player");
        Assert.True(mask.Contains(10));
        Assert.False(mask.Contains(8));
    }

    [Fact]
    public void Rays_skip_the_ignore_raycast_layer_unless_asked_for_it()
    {
        Assert.Equal(~(1 << 2), PhysicsFront.DefaultRaycastLayers);
        using var w = new TestWorld(s => Build.Box(s, "glass", new Vector3(0f, 0f, 3f), Vector3.One, layer: 2));

        Assert.False(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ));
        // The mask replaces the default one, so the box on layer 2 is now seen.
        Assert.True(PhysicsFront.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsFront.IgnoreRaycastLayer));
    }
}
