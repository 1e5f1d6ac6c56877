using System.Numerics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Tests.PhysicsTests;

/// <summary>Small pieces for fixture scenes: boxes, balls, a player body.</summary>
public static class Build
{
    public static BoxCollider Box(Scene s, string name, Vector3 center, Vector3 size, int layer = 0, string tag = "Untagged", bool trigger = false)
    {
        var go = s.CreateObject(name);
        go.Layer = layer;
        go.Tag = tag;
        go.Transform.Position = center;
        return go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    /// <summary>A floor whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider Floor(Scene s, float top = 0f, int layer = 0, string tag = "Untagged") =>
        Box(s, "floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(40f, 1f, 40f), layer, tag);

    /// <summary>A player body 2 tall, radius 0.5, its pivot at the feet.</summary>
    public static CharacterController Player(Scene s, Vector3 feet, float stepOffset = 0.3f, float slopeLimit = 45f)
    {
        var go = s.CreateObject("player");
        go.Tag = "Player";
        go.Transform.Position = feet;
        return go.AddComponent(new CharacterController
        {
            Center = new Vector3(0f, 1f, 0f),
            Radius = 0.5f,
            Height = 2f,
            SkinWidth = 0.02f,
            StepOffset = stepOffset,
            SlopeLimit = slopeLimit,
        });
    }

    /// <summary>Moves by the same displacement a number of times.</summary>
    public static void Walk(CharacterController c, Vector3 perMove, int moves)
    {
        for (int i = 0; i < moves; i++) c.Move(perMove);
    }
}
