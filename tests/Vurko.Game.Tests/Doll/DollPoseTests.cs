using System.Numerics;
using Doll;
using Vurko.Game.Content.Doll;
using Vurko.Platform;
using Vurko.Platform.Animation;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Doll;

public class DollPoseTests
{
    [Fact]
    public void All_through_the_stab_the_knife_stays_clear_of_the_dolls_head_and_of_her_face_seen_from_in_front()
    {
        using var engine = new Engine();
        DollModel model = null!;
        Animator animator = null!;
        engine.Scenes.Open(new SceneDefinition("stab", s =>
        {
            var root = s.CreateObject("Doll");
            model = DollModel.Build(s, root.Transform);
            animator = root.AddComponent(new Animator { Controller = DollAnimations.Shared.Controller, Speed = 0f, FireEvents = false });
        }));
        engine.Step();
        animator.SetLayerWeight(DollIA.StabLayer, 1f);

        var problems = new List<string>();
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            animator.Play(DollAnimations.StabState, DollIA.StabLayer, t);
            engine.Step();
            var centre = model.Head.TransformPoint(DollModel.HeadCenter);
            // The knife from the back of the handle to the point.
            for (int k = 0; k <= 12; k++)
            {
                var onKnife = model.HandR.TransformPoint(new Vector3(0f, 0f, 0.05f - 0.267f * k / 12f));
                // In the head, hair and all (a tenth over its size).
                var inHead = (model.Head.InverseTransformPoint(onKnife) - DollModel.HeadCenter) / (DollModel.HeadRadii * 1.1f);
                if (inHead.Length() < 1f) problems.Add($"{t:0.00}: in the head at {k}/12");
                // Over her face, to a player in front of her: in front of the head and inside its outline.
                var off = onKnife - centre;
                var outline = new Vector2(off.X / (DollModel.HeadRadii.X * 1.2f), off.Y / (DollModel.HeadRadii.Y * 1.25f));
                if (off.Z > 0f && outline.Length() < 1f) problems.Add($"{t:0.00}: over the face at {k}/12");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(20)));
    }
}
