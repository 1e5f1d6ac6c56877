namespace Vurko.Platform.UI;

/// <summary>One line of a label: a run of its characters and how wide they are.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
