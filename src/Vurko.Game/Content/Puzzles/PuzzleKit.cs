using System.Numerics;
using _Inventory;
using Vurko.Game.Content.Authoring;
using Vurko.Game.Content.Hud;
using Vurko.Platform.Audio;
using Vurko.Platform.Mathematics;
using Vurko.Platform.Physics;
using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Puzzles;

/// <summary>What every puzzle piece is built with: a placed root, a positional sound, an item lying about, a button wired to a scene event.</summary>
public static class PuzzleKit
{
    /// <summary>The box the probe hits round a small thing.</summary>
    public static readonly Vector3 PickSize = new(0.22f, 0.12f, 0.22f);

    /// <summary>A piece's root: local +z looks into the room, x runs to the right seen from there.</summary>
    public static GameObject Root(Scene scene, string name, Vector3 position, float yaw, Transform? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quat.Euler(0f, yaw, 0f);
        return go;
    }

    public static AudioSource Sound(GameObject go, AudioClip? clip = null, float blend = 0.85f) =>
        go.AddComponent(new AudioSource { Clip = clip, SpatialBlend = blend, MinDistance = 1f, MaxDistance = 14f });

    /// <summary>An item lying at <paramref name="position"/> (its resting point), with its model and the probe's box.</summary>
    public static Item Lying(Scene scene, PlayerHud hud, string id, Vector3 position, float yaw, Transform? parent = null)
    {
        var go = Root(scene, id, position, yaw, parent);
        Blocks.AddMesh(go, PuzzleItemModels.Get(id), Surfaces.Plain(Vurko.Platform.Rendering.Color.White));
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, PickSize.Y / 2f, 0f), Size = PickSize });
        return hud.MakeItem(go, id);
    }

    /// <summary>Binds calls to the button's click in the scene's own wiring, where they can be listed and checked.</summary>
    public static void Wire(Button button, Func<SceneEvent, SceneEvent> calls) => calls(button.OnClick.Calls);

    public static ItemScriptable Item(string id) => ItemAssets.Get(id);
}
