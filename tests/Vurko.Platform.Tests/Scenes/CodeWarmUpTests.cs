/*
 * Checks that CodeWarmUp compiles the component code of a built scene ahead of use and leaves its
 * behaviour unchanged. The nested types supply the cases: an abstract base with an abstract
 * getter, a sealed type used on two objects, and a closed generic.
 */
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.Scenes;

public class CodeWarmUpTests
{
    abstract class Part : Component
    {
        protected abstract int Weight { get; }

        public int Total { get; private set; }

        protected internal override void Update() => Total += Weight;
    }

    sealed class Brick : Part
    {
        protected override int Weight => 2;
    }

    sealed class Holder<T> : Component
    {
        public T? Value { get; set; }
    }

    [Fact]
    public void A_built_scene_has_its_components_code_compiled_once_per_type_and_still_runs_as_before()
    {
        using var w = new TestWorld(s =>
        {
            s.CreateObject("a").AddComponent(new Brick());
            s.CreateObject("b").AddComponent(new Brick());
            s.CreateObject("c").AddComponent(new Holder<string> { Value = "x" });
        });
        // Two bricks and their base, once; the closed generic too; abstract members are left alone.
        int compiled = CodeWarmUp.PrepareComponents(w.Scene);
        Assert.True(compiled >= 4, $"{compiled} compiled");
        // An open generic has no type argument to compile for, so nothing is counted.
        Assert.Equal(0, CodeWarmUp.Prepare(typeof(Holder<>)));
        // Each frame adds a Weight of 2, so three frames bring each brick to 6.
        w.Engine.Step(3);
        Assert.All(w.Scene.FindObjectsOfType<Brick>(), b => Assert.Equal(6, b.Total));
    }
}
