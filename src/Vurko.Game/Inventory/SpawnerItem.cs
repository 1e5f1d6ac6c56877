using Vurko.Game;
using Vurko.Platform.Device;
using Vurko.Platform.Rendering;
using Vurko.Platform.Scenes;

/// <summary>
/// Scatters some of the house's items when it opens: each listed item goes to one of its own
/// candidate places, drawn at random, so no two nights hide them alike. Then it leaves.
/// </summary>
public class SpawnerItem : Component
{
    /// <summary>One item and the places it may start at.</summary>
    [Serializable]
    public class ClassItemSpawner
    {
        /// <summary>A label for whoever lays out the house; the game never reads it.</summary>
        public string ID_Item = "";
        public Transform ItemTransform = null!;
        public List<Transform> points = new();

        internal void Generate()
        {
            int index = GameRandom.Shared.Range(0, points.Count);
            var point = points[index];
            // Only where it lies changes: its turn and its parent stay.
            ItemTransform.Position = point.Position;
            GameTrace.ItemSpawned.Emit(ItemTransform.Name, point.Name);
        }
    }

    public Color color = Color.FromBytes(255, 200, 0);
    public float Range = 0.25f;
    public List<ClassItemSpawner> ItensIndex = new();

    protected override void Start()
    {
        foreach (var entry in ItensIndex) entry.Generate();
        Destroy(this, 5f);
    }
}
