using System.Numerics;
using Vurko.Game.Content.Kit;
using Vurko.Platform.Rendering;

namespace Vurko.Game.Content.Scenes.Menu;

/// <summary>Little marks for the tiles of our other games: a lighthouse, a cellar door, a tram, a mask.</summary>
public static class GameCovers
{
    static readonly Lazy<Sprite>[] covers =
    {
        new(() => IconGen.FromDistance("cover.lighthouse", 64, p =>
        {
            // A tapering tower with its lamp room, and the beam going out to the right.
            var tower = Sdf.Polygon(p, stackalloc Vector2[] { new(-0.28f, -0.85f), new(0.28f, -0.85f), new(0.16f, 0.3f), new(-0.16f, 0.3f) });
            var lamp = Sdf.Box(p, new Vector2(0f, 0.45f), new Vector2(0.2f, 0.14f), 0.04f);
            var beam = Sdf.Polygon(p, stackalloc Vector2[] { new(0.2f, 0.5f), new(0.95f, 0.75f), new(0.95f, 0.2f), new(0.2f, 0.4f) });
            return Sdf.Union(Sdf.Union(tower, lamp), beam);
        })),
        new(() => IconGen.FromDistance("cover.cellar", 64, p =>
        {
            // An arched door with a dark crack down its middle.
            var door = Sdf.Union(Sdf.Box(p, new Vector2(0f, -0.3f), new Vector2(0.5f, 0.55f)), Sdf.Circle(p, new Vector2(0f, 0.25f), 0.5f));
            var crack = Sdf.Box(p, new Vector2(0f, -0.2f), new Vector2(0.03f, 0.6f));
            return Sdf.Cut(door, crack);
        })),
        new(() => IconGen.FromDistance("cover.tram", 64, p =>
        {
            // A tram's body with its windows, on two wheels, under its wire.
            var body = Sdf.Box(p, new Vector2(0f, -0.05f), new Vector2(0.8f, 0.38f), 0.12f);
            var windows = Sdf.Union(Sdf.Box(p, new Vector2(-0.38f, 0.08f), new Vector2(0.22f, 0.14f)), Sdf.Box(p, new Vector2(0.38f, 0.08f), new Vector2(0.22f, 0.14f)));
            var wheels = Sdf.Union(Sdf.Circle(p, new Vector2(-0.45f, -0.55f), 0.14f), Sdf.Circle(p, new Vector2(0.45f, -0.55f), 0.14f));
            var pole = Sdf.Capsule(p, new Vector2(0f, 0.33f), new Vector2(0.3f, 0.82f), 0.04f);
            return Sdf.Union(Sdf.Union(Sdf.Cut(body, windows), wheels), pole);
        })),
        new(() => IconGen.FromDistance("cover.mask", 64, p =>
        {
            // A paper mask: an oval face with two eye holes and a thin mouth.
            var face = Sdf.Circle(new Vector2(p.X * 1.25f, p.Y), Vector2.Zero, 0.85f);
            var eyes = Sdf.Union(Sdf.Circle(p, new Vector2(-0.26f, 0.18f), 0.13f), Sdf.Circle(p, new Vector2(0.26f, 0.18f), 0.13f));
            var mouth = Sdf.Box(p, new Vector2(0f, -0.38f), new Vector2(0.22f, 0.03f));
            return Sdf.Cut(Sdf.Cut(face, eyes), mouth);
        })),
    };

    /// <summary>The mark of game 1 to 4's tile, by its place in the store links (0 to 3).</summary>
    public static Sprite For(int game) => covers[game].Value;
}
