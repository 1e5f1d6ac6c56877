using Vurko.Platform.Scenes;
using Vurko.Platform.UI;

namespace Vurko.Game.Content.Furniture;

/// <summary>What every hiding place of a scene shares: the one way-out button and the torch parts put away inside.</summary>
public sealed record HidingKit(Button Exit, GameObject[] Torch);
