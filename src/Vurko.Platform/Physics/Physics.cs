/*
 * Gives game code static physics queries by forwarding each call to the PhysicsWorld of the active
 * scene. The World property finds that world and caches it in EngineState.Now together with the
 * scene it came from. Casts skip triggers and by default the Ignore Raycast layer, while the
 * OverlapSphere pair takes in all layers and triggers unless told otherwise. Directions need not
 * be normalized, and a zero one hits nothing.
 */
using System.Numerics;
using Vurko.Platform.Scenes;

namespace Vurko.Platform.Physics;

/// <summary>The physics queries of the active scene, for game code.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast": what rays see unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    /// <summary>
    /// A mask is tested against 1 &lt;&lt; layer, so the value 4 stands for layer 2.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    public const int AllLayers = ~0;

    /// <summary>The active scene's physics world.</summary>
    public static PhysicsWorld World
    {
        get
        {
            var state = EngineState.Now;
            var scene = SceneManager.ActiveScene;
            // Comparing the scene as well as null keeps queries from reaching the previous scene's
            // world after a scene change.
            if (scene != state.PhysicsScene || state.PhysicsWorld == null)
            {
                state.PhysicsWorld = scene.GetSystem<PhysicsWorld>();
                state.PhysicsScene = scene;
            }
            return state.PhysicsWorld;
        }
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>
    /// Start and end at the same point give false.
    /// </summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers) =>
        World.Linecast(start, end, out _, layerMask);

    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        World.Linecast(start, end, out hit, layerMask);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask);

    /// <summary>
    /// A full buffer keeps the nearest hits: with two slots, hits found at 5, 3 and 1 leave 1 and
    /// 3.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, bool includeTriggers = true) =>
        World.OverlapSphere(position, radius, layerMask, includeTriggers);

    /// <summary>
    /// Fills in order of collider Id and stops when the buffer is full, so what is left out may be
    /// nearer.
    /// </summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, bool includeTriggers = true) =>
        World.OverlapSphereNonAlloc(position, radius, results, layerMask, includeTriggers);

    /// <summary>
    /// Triggers don't count here, unlike in OverlapSphere.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers) =>
        World.CheckSphere(position, radius, layerMask);
}
