using _Idioma;
using _Inventory;
using Vurko.Game.Content.Hud;
using Vurko.Game.Tests.Interaction;
using Vurko.Platform.Animation;
using Vurko.Platform.Audio;
using Vurko.Platform.Scenes;

namespace Vurko.Game.Tests.Puzzles;

/// <summary>
/// The player's rig and HUD with the game's flag keeper, for puzzles set up by the test: items go
/// straight into the pockets, and every lock speaks from one small text table.
/// </summary>
public sealed class PuzzleWorld : IDisposable
{
    public const string HintId = "Hint";
    public const string CaptionId = "Caption";

    public static readonly IdiomaSetting Texts = new("PuzzleTest", new[]
    {
        new IdiomaSetting.Languages { ID = HintId, Portugues = "Falta algo.", English = "Something is missing.", Espanish = "Falta algo." },
        new IdiomaSetting.Languages { ID = CaptionId, Portugues = "Senha:", English = "Code:", Espanish = "Clave:" },
    });

    public static readonly AudioClip Clip = new("test.click", new float[4800]);

    public PuzzleWorld(Action<Scene>? build = null)
    {
        Hud = new HudWorld((s, _) =>
        {
            Game = s.CreateObject("Game").AddComponent(new GameManager());
            build?.Invoke(s);
        }, language: "Ingles");
    }

    public HudWorld Hud { get; }

    public GameManager Game { get; private set; } = null!;

    public Vurko.Platform.Engine Engine => Hud.Engine;

    public Scene Scene => Hud.Scene;

    public _Inventory.Inventory Inventory => Hud.Hud.Inventory;

    public GameObject Controls => Hud.Scene.RootObjects.First(o => o.Name == "HUD").Transform.Find("Controllers")!.GameObject;

    public string Message => Hud.Hud.Message.Panel.ActiveSelf ? Hud.Hud.Message.Label.Text : "";

    public IEnumerable<string> Ids => Inventory.itens.Select(i => i.ID);

    public void Give(params string[] ids)
    {
        foreach (var id in ids) Assert.True(Inventory.AddItem(ItemAssets.Get(id)));
    }

    /// <summary>The actions of one object's keypad events since the world opened.</summary>
    public string[] Keypad(string name) => Hud.Events("keypad").Where(e => (string?)e["object"] == name).Select(e => (string)e["action"]!).ToArray();

    public string[] Puzzle(string name) => Hud.Events("puzzle").Where(e => (string?)e["object"] == name).Select(e => (string)e["action"]!).ToArray();

    /// <summary>An animator whose states are a still "Closed" and the named ones, each a second long.</summary>
    public static Animator Animated(GameObject go, params string[] states)
    {
        var controller = new AnimatorController(go.Name);
        controller.BaseLayer.AddState("Closed");
        foreach (var state in states)
            controller.BaseLayer.AddState(state, new AnimationClip(state).SetCurve("", AnimatedProperty.LocalRotationY, AnimationCurve.Linear(0f, 0f, 1f, 90f)));
        return go.AddComponent(new Animator { Controller = controller });
    }

    public static string State(Animator animator)
    {
        var next = animator.GetNextAnimatorStateInfo(0);
        return next.Name.Length > 0 ? next.Name : animator.GetCurrentAnimatorStateInfo(0).Name;
    }

    public static AudioSource Audio(GameObject go) => go.AddComponent(new AudioSource { Clip = Clip });

    public void Dispose() => Hud.Dispose();
}
