/*
 * Ties each InputEventKind to its name in a recording and to the shape of the values after it.
 * Name and Shape index the table by the kind's number, and TryKind searches it the other way when
 * a line is read.
 */
namespace Vurko.Platform.Input.Recording;

/// <summary>How each kind of change is named in a recording's lines, and what follows its name.</summary>
internal static class ReplayFormat
{
    /// <summary>
    /// Order must match InputEventKind: MouseButton is 4, so entry 4 is "mouseButton". A kind added
    /// to the enum needs its entry at the same place.
    /// </summary>
    static readonly (string Name, ReplayShape Shape)[] kinds =
    {
        ("key", ReplayShape.NameFlag),
        ("mouse", ReplayShape.Vector),
        ("mouseDelta", ReplayShape.Vector),
        ("scroll", ReplayShape.Vector),
        ("mouseButton", ReplayShape.NameFlag),
        ("stick", ReplayShape.NameVector),
        ("padButton", ReplayShape.NameFlag),
        ("touchDown", ReplayShape.IdVector),
        ("touchMove", ReplayShape.IdVector),
        ("touchUp", ReplayShape.IdVector),
        ("touchCancel", ReplayShape.IdVector),
        ("screen", ReplayShape.Size),
        ("pointerDown", ReplayShape.IdVector),
        ("pointerMove", ReplayShape.IdVector),
        ("pointerUp", ReplayShape.IdVector),
        ("pointerCancel", ReplayShape.Id),
        ("focus", ReplayShape.Flag),
        ("overlay", ReplayShape.Flag),
    };

    public static string Name(InputEventKind kind) => kinds[(int)kind].Name;

    public static ReplayShape Shape(InputEventKind kind) => kinds[(int)kind].Shape;

    /// <summary>
    /// Matching is exact and case-sensitive; on false, kind is left at default, which equals Key,
    /// so check the result first.
    /// </summary>
    public static bool TryKind(string name, out InputEventKind kind)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i].Name != name) continue;
            kind = (InputEventKind)i;
            return true;
        }
        kind = default;
        return false;
    }
}
