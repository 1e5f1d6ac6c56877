using Vurko.Desktop.Rendering;
using Vurko.Game;
using Vurko.Game.Content.Scenes.House;
using Vurko.Platform;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;
using Vurko.Platform.Storage;

namespace Vurko.Desktop.Tests.Rendering;

public class SceneWarmUpTests
{
    [Fact]
    public void The_house_waits_behind_the_loading_screen_until_every_mesh_picture_and_label_it_first_draws_is_listed_and_up()
    {
        var (engine, warm, op) = HouseWaiting();
        using var _ = engine;

        // Nothing has gone up (no card here), so the house stays out and the bar short of full.
        Assert.False(op.IsDone);
        Assert.Equal("waiting room", engine.Scenes.Active.Name);
        Assert.InRange(op.Progress, 0.9f * SceneFlow.BuildShare, 0.899f);
        Assert.NotNull(warm.Target);
        Assert.InRange(warm.SurfaceKinds, 2, warm.Meshes.Count);

        // Let it in as if the card had it all, and look at what its first frame draws.
        var listed = new HashSet<Mesh>(warm.Meshes, ReferenceEqualityComparer.Instance);
        var pictures = new HashSet<Texture2D>(warm.Textures, ReferenceEqualityComparer.Instance);
        var labels = new HashSet<WorldLabel>(warm.Labels, ReferenceEqualityComparer.Instance);
        engine.Scenes.WarmUp = null;
        engine.Step();
        Assert.True(op.IsDone);
        var world = RenderWorld.Of(engine.Scenes.Active);
        Assert.NotEmpty(world.Renderers);
        // The keypad's digits and the safe's code are written ahead too.
        Assert.NotEmpty(world.Labels);
        Assert.All(world.Labels, l => Assert.True(labels.Contains(l), $"{l.GameObject.Name}'s label was not readied"));
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is { } mesh && mesh.Vertices.Length > 0) Assert.True(listed.Contains(mesh), $"{r.GameObject.Name}'s mesh was not readied");
            foreach (var m in r.SharedMaterials)
            {
                if (m?.MainTexture is { } t) Assert.True(pictures.Contains(t), $"{r.GameObject.Name}'s picture {t.Name} was not readied");
            }
        }
    }

    [Fact]
    public void The_houses_still_objects_are_joined_behind_the_loading_screen_and_its_first_frame_keeps_every_batch_nothing_in_it_moved()
    {
        var (engine, warm, op) = HouseWaiting();
        using var _ = engine;
        var world = warm.Target!.GetSystem<RenderWorld>();

        var batcher = new StaticBatcher();
        var made = batcher.Prime(world, warm.Drawn, 10);
        Assert.NotEmpty(made);
        var joined = batcher.Batches.ToDictionary(b => b, b => (Meshes: b.Meshes.ToArray(), Placed: b.Members.Select(m => m.Transform.Version).ToArray()));
        Assert.All(warm.Drawn.Where(r => batcher.InBatch(r)), r => Assert.False(r.InHand));

        // In it goes; its first frame looks at everyone as the renderer does.
        engine.Scenes.WarmUp = null;
        engine.Step();
        Assert.True(op.IsDone);
        Frame(batcher, world, world.Renderers, 11);
        int kept = 0;
        foreach (var (batch, before) in joined)
        {
            bool stood = batch.Members.Select(m => m.Transform.Version).SequenceEqual(before.Placed);
            if (!stood) continue;
            Assert.Equal(before.Meshes, batch.Meshes);
            kept++;
        }
        Assert.True(kept > 0);
    }

    // At the lowest quality each draw costs more than the lamps it gathers: the still things join over
    // bigger patches, and a change of quality starts the batches over before anything is left out.
    [Fact]
    public void The_lowest_quality_joins_the_house_into_fewer_batches_and_a_change_of_quality_starts_them_over()
    {
        var (engine, warm, _) = HouseWaiting();
        using var __ = engine;
        var world = warm.Target!.GetSystem<RenderWorld>();
        var batcher = new StaticBatcher();
        QualitySettings.SetQualityLevel(1);
        batcher.Prime(world, warm.Drawn, 10);
        int medium = batcher.Batches.Count;
        int joined = warm.Drawn.Count(batcher.InBatch);

        QualitySettings.SetQualityLevel(0);
        batcher.FollowQuality(11);
        Assert.Empty(batcher.Batches);
        Assert.DoesNotContain(warm.Drawn, batcher.InBatch);
        // The frame's visits then find them standing from the start and join them at once.
        for (long frame = 11; frame <= 12; frame++) Frame(batcher, world, warm.Drawn, frame);
        Assert.Equal(joined, warm.Drawn.Count(batcher.InBatch));
        Assert.True(batcher.Batches.Count * 4 < medium * 3, $"{batcher.Batches.Count} batches at the lowest quality against {medium}");
        QualitySettings.SetQualityLevel(QualitySettings.Default);
    }

    // One frame of the batcher as the renderer runs it: everyone looked at, then the batches brought up to date.
    static void Frame(StaticBatcher batcher, RenderWorld world, IReadOnlyList<MeshRenderer> renderers, long frame)
    {
        foreach (var r in renderers)
        {
            if (!r.InHand) batcher.Visit(r, frame, world.Cells == null ? VisibilityCells.All : world.Cells.MaskOf(r));
        }
        batcher.Update(world, frame);
    }

    // The house built behind the loading screen, waiting for a card this test has none of.
    static (Engine Engine, SceneWarmUp WarmUp, SceneLoadOperation Load) HouseWaiting()
    {
        Settings.Store = new MemorySettingsStore();
        var engine = new Engine();
        GameScenes.Register(engine.Scenes);
        engine.Scenes.Open(new SceneDefinition("waiting room", _ => { }));
        var warm = new SceneWarmUp();
        engine.Scenes.WarmUp = warm;
        var op = engine.Scenes.LoadSceneAsync(HouseScene.Index);
        engine.Step(3);
        return (engine, warm, op);
    }
}
