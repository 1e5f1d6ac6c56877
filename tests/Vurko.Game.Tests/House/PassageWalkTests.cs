using System.Numerics;
using _Idioma;
using Vurko.Game.Content.Ads;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Scenes;
using Vurko.Platform;
using Vurko.Platform.Ads;
using Vurko.Platform.Device;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Game.Tests.House;

/// <summary>
/// The player's body, driven by the walk key through the game's own input, goes through every doorway
/// and up and down every flight of stairs that each gameplay scene lays out, both ways.
/// </summary>
public class PassageWalkTests
{
    public static TheoryData<int> Scenes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < GameplayPassages.All.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_body_walks_through_every_doorway_and_stair_both_ways(int entry)
    {
        var (index, definition, passages) = GameplayPassages.All[entry];
        Settings.Store = new MemorySettingsStore();
        Settings.SetString(IdiomaSetting.SettingKey, "Ingles");
        GameRandom.SetSeed(1);
        using var engine = new Engine();
        // No ad card in the way, and nobody to chase the walker.
        OwnAds.Install(AdFill.NoFill);
        try
        {
            var scene = engine.Scenes.Open(definition, index);
            engine.Step();
            foreach (var doll in scene.FindObjectsOfType<global::Doll.DollIA>()) doll.GameObject.SetActive(false);
            // No scare holds the walker either.
            scene.Find(Content.Scenes.House.HouseScares.RootName)?.SetActive(false);
            // Every door of the scene open, its locks and puzzles aside: this walk is about the doorways.
            OpenPose.OpenEveryWay(scene);
            var player = global::Player.PlayerController.Instance!;
            // The scene opens with the body held while the screen fades in.
            for (int f = 0; f < 600 && !player.Enabled; f++) engine.Step();
            Assert.True(player.Enabled, "the player never got the body");
            Assert.NotEmpty(passages);

            var failures = new List<string>();
            foreach (var passage in passages)
            {
                Walk(engine, player, passage.Name, passage.Points, failures);
                Walk(engine, player, passage.Name + " back", passage.Points.Reverse().ToArray(), failures);
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            Advertisement.Network = new BuiltInAdNetwork();
        }
    }

    static void Walk(Engine engine, global::Player.PlayerController player, string name, Vector3[] points, List<string> failures)
    {
        var body = player.Transform;
        body.Position = points[0] + new Vector3(0f, 0.02f, 0f);
        engine.Step();
        for (int i = 1; i < points.Length; i++)
        {
            var target = points[i];
            float limit = Flat(target - body.Position).Length() / player.WallkSpeed * 2f + 1f;
            int frames = (int)(limit / engine.FixedStep);
            bool arrived = false;
            for (int f = 0; f < frames && !arrived; f++)
            {
                var to = Flat(target - body.Position);
                if (to.Length() < 0.15f)
                {
                    arrived = true;
                    break;
                }
                // The player turns to face the way, then holds the walk key.
                float yaw = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
                body.Rotation = Quat.Euler(0f, yaw, 0f);
                player.cameraSettings.MouseX = yaw;
                engine.Input.SetKey("w", true);
                engine.Step();
            }
            engine.Input.SetKey("w", false);
            engine.Step();
            if (!arrived || MathF.Abs(body.Position.Y - target.Y) > 0.1f)
            {
                var near = Vurko.Platform.Physics.Physics.OverlapSphere(body.Position + new Vector3(0f, 1f, 0f), 1.2f, includeTriggers: false)
                    .Where(c => c.GameObject != player.GameObject).Select(c => c.GameObject.Name);
                failures.Add($"{name}: stopped at {body.Position} on the way from {points[i - 1]} to {target}, beside {string.Join(", ", near)}");
                return;
            }
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
