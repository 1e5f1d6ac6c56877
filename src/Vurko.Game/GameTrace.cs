/*
 * Declares the game's trace events as shared static objects, each fixing an event's name, its
 * field names with their types, and a line describing when it happens. Callers pass the values to
 * Emit in the order the fields are declared, as the interaction probe does with Interact and the
 * message panel with Message. Doors and drawers go through DoorTrace, which supplies the action
 * words and forwards to Door.
 */
using Vurko.Platform.Tracing;

namespace Vurko.Game;

/// <summary>
/// Every trace event the game writes, by name, with its fields. Emit through these, never with a
/// name typed at the call site; docs/trace.md lists the same events and a test holds the two together.
/// </summary>
public static class GameTrace
{
    /// <summary>
    /// Emitted before the thing's own handler runs, so its entry precedes whatever the use sets
    /// off. The kind is "object" for a fixture and "item" for an item; a target that is both can
    /// give two entries for one press.
    /// </summary>
    public static readonly TraceKind<string, string> Interact = new("interact", "object", "kind", "the probe calls a usable thing");

    public static readonly TraceKind<string, int> ItemAdded = new("item.added", "id", "count", "an item goes into the inventory");

    public static readonly TraceKind<string, int> ItemUsed = new("item.used", "id", "count", "an item leaves the inventory, used");

    /// <summary>
    /// Carries the text as shown, already looked up by the caller, not its language ID.
    /// </summary>
    public static readonly TraceKind<string> Message = new("message", "text", "a message is shown");

    public static readonly TraceKind<int> LifeLost = new("life.lost", "lives", "a life is taken");

    /// <summary>
    /// A mark has no fields; the second argument is its description.
    /// </summary>
    public static readonly TraceMark GameOver = new("gameover", "the last life is lost");

    public static readonly TraceMark Revive = new("revive", "the revive sequence starts");

    public static readonly TraceKind<string, bool> HideEnter = new("hide.enter", "object", "hidden", "the player gets into a hiding place");

    public static readonly TraceKind<string, bool> HideExit = new("hide.exit", "object", "hidden", "the player gets out of a hiding place");

    public static readonly TraceKind<string> DollChase = new("doll.chase", "cause", "a chase starts");

    public static readonly TraceKind<string> DollGiveUp = new("doll.giveup", "cause", "a chase ends");

    public static readonly TraceKind<int> DollStab = new("doll.stab", "lives", "a stab is dealt");

    public static readonly TraceKind<string, string> DollTarget = new("doll.target", "object", "why", "the doll is sent somewhere");

    public static readonly TraceKind<int> Scare = new("scare", "index", "a jump scare plays");

    public static readonly TraceKind<string> Music = new("music", "action", "the music changes");

    public static readonly TraceKind<string, string, string> Ad = new("ad", "action", "placement", "state", "the ad network and the game talk");

    public static readonly TraceKind<string> Fade = new("fade", "action", "the screen fades");

    public static readonly TraceKind<string> Window = new("window", "action", "the window of the passage is used");

    /// <summary>
    /// The action is one of DoorTrace's words: open, close, locked or unlock. A refused try on a
    /// locked door writes "locked" even when the rattle is held back, and a locked, shut door flung
    /// open by a scene event writes "unlock", then "open".
    /// </summary>
    public static readonly TraceKind<string, string> Door = new("door", "object", "action", "a door or furniture piece is used");

    public static readonly TraceKind<string, string> Puzzle = new("puzzle", "object", "action", "a lock or socket consumes what it wants");

    public static readonly TraceKind<string, string> Keypad = new("keypad", "object", "action", "a keypad is used");

    public static readonly TraceKind<string, string> ItemSpawned = new("item.spawned", "object", "point", "an item is put at one of its places");

    /// <summary>
    /// One event serves both directions; the bool tells them apart.
    /// </summary>
    public static readonly TraceKind<bool> Pause = new("pause", "paused", "the pause menu opens or closes");

    public static readonly TraceKind<string, string> Caption = new("caption", "id", "side", "a sound's caption is shown");

    public static readonly TraceMark Credits = new("credits", "the credits screen comes up");

    public static readonly TraceKind<string> Story = new("story", "step", "a scare, an escape, the ending, the credits");

    public static readonly TraceKind<string, string> Bot = new("bot", "step", "what", "the autoplay bot begins, ends or gives up a step");
}
