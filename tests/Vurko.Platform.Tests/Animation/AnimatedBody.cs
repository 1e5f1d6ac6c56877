using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;
using Vurko.Platform.Tests.Scenes;

namespace Vurko.Platform.Tests.Animation;

/// <summary>A body with an arm, played by one animator, on the fixed step of a test world.</summary>
sealed class AnimatedBody : IDisposable
{
    public AnimatedBody(AnimatorController controller, Action<GameObject>? addMore = null)
    {
        World = new TestWorld(scene =>
        {
            Body = scene.CreateObject("body");
            Arm = scene.CreateObject("Arm", Body.Transform);
            Animator = Body.AddComponent(new Animator { Controller = controller });
            addMore?.Invoke(Body);
        });
    }

    public TestWorld World { get; }

    public GameObject Body { get; private set; } = null!;

    public GameObject Arm { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public float X => Body.Transform.LocalPosition.X;

    public void Step(int frames = 1) => World.Engine.Step(frames);

    public void Dispose() => World.Dispose();

    /// <summary>A clip that holds the body at one x.</summary>
    public static AnimationClip HoldX(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, loop).SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, length, x));

    /// <summary>A clip that moves the body's x from 0 to <paramref name="to"/> in a straight line.</summary>
    public static AnimationClip RampX(string name, float to, float length = 1f, bool loop = false) =>
        new AnimationClip(name, loop).SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, length, to));
}
