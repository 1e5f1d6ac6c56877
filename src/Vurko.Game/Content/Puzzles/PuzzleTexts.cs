/*
 * Pairs the text IDs used by the puzzles with the two tables they are looked up in. Builders pass
 * a table and an ID together: SafeLock gives Table with SafeCode, StoneFrame gives Hints with
 * FrameHint. The hint IDs belong to Hints and the rest to Table, so a pair must not be mixed.
 */
using _Idioma;
using Vurko.Game.Content.Texts;

namespace Vurko.Game.Content.Puzzles;

/// <summary>The words of the keypads and the notes, and the hints of the sockets, by ID.</summary>
public static class PuzzleTexts
{
    public const string TableName = "Puzzles";

    public const string KeypadTitle = "KeypadTitle";
    public const string SafeTitle = "SafeTitle";
    public const string Erase = "Erase";
    public const string Confirm = "Confirm";
    public const string Close = "Close";
    public const string KeypadKeys = "KeypadKeys";
    public const string SafeKeys = "SafeKeys";
    public const string NoteKeys = "NoteKeys";
    public const string DoorCode = "DoorCode";
    public const string SafeCode = "SafeCode";
    public const string NoteLine = "NoteLine";

    // The hints, from the Hints table.
    public const string MedallionHint = "MedallionSocket";
    public const string FrameHint = "FrameStones";
    public const string PadlockHint = "Padlock";
    public const string ScrewHint = "Screw";
    public const string ClosetHint = "ClosetWire";
    public const string ScannerHint = "Biometric";
    public const string MusicBoxHint = "MusicBox";

    /// <summary>
    /// Asks TextTables again at each read; no setting is kept here.
    /// </summary>
    public static IdiomaSetting Table => TextTables.Get(TableName);

    public static IdiomaSetting Hints => TextTables.Get(TextTables.Hints);
}
